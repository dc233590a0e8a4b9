/*
 * Checks two inputs to opening the window: the stored multisampling choice, written to a temporary
 * folder and read back through Settings, and the renderer name that tells software drawing from
 * hardware.
 */
using Skyraid.Platform.Raylib;
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.Platform.Raylib;

public sealed class WindowSettingsTests
{
    /// <summary>
    /// Case does not matter, and "7" must not pass as an enum value merely because it is a number.
    /// </summary>
    [Theory]
    [InlineData(null, Multisampling.Auto)]
    [InlineData("on", Multisampling.On)]
    [InlineData("OFF", Multisampling.Off)]
    [InlineData("sometimes", Multisampling.Auto)]
    [InlineData("7", Multisampling.Auto)]
    public void The_stored_multisampling_setting_opens_the_window_and_anything_unknown_leaves_it_to_the_renderer(string? stored, Multisampling expected)
    {
        var folder = Directory.CreateTempSubdirectory("skyraid-window-");
        try
        {
            var store = new StoredSettings(folder.FullName);
            if (stored is not null)
            {
                store.SetString(WindowSettings.MultisamplingKey, stored);
            }

            // Stored() takes no store, so the one under test has to be put in use first.
            Settings.Use(store);
            Assert.Equal(expected, WindowSettings.Stored().Multisampling);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The AMD name also contains LLVM, so that word alone must not mark a renderer as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    [InlineData(null, false)]
    public void Mesa_software_renderers_are_told_from_hardware_ones(string? renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));
}
