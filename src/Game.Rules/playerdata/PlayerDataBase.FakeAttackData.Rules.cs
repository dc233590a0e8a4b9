using Korvane.Progression;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class FakeAttackData
    {
        /// <summary>Far enough ahead that no attack comes while the tutorial runs.</summary>
        public const long NoAttackTime = 4_613_497_829_000;

        /// <summary>
        /// When the next simulated attack is due: the first draw of the attack generator, the same one the attack
        /// rule makes, so an attack comes exactly from this time. None before the tutorial's real research step.
        /// </summary>
        public long NextAttackTime
        {
            get
            {
                var rules = Context;
                if (rules.Player.ftueStep < FTUE_STEP.RealBreed)
                {
                    return NoAttackTime;
                }

                var hours = rules.TitleData.fakeAttackData.time;
                var draw = new Utils.RandomNumberGenerator(randomSeed).NextRange(hours[0] * 3_600_000L, hours[1] * 3_600_000L);
                return lastAttackTime + draw;
            }
        }
    }
}
