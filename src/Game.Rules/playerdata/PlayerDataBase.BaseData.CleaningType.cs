/*
 * Tells whether cleaningTime belongs to a slot or a fog job.
 */
namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class BaseData
    {
        public enum CleaningType
        {
            NONE = 0,
            SLOT = 1,
            FOG = 2,
        }
    }
}
