using System.Diagnostics;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Finds a clear sans-serif TTF font on the machine: DejaVu Sans where it usually lives, else the font fontconfig
/// names for "sans", else a few well-known system fonts. Only TrueType and OpenType files count: Raylib cannot
/// read the bitmap and Type 1 fonts fontconfig may answer with.
/// </summary>
public sealed class FontLocator(Func<string, bool> fileExists, Func<string, string?> askFontconfig)
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DejaVuSansBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly (string Regular, string Bold)[] SystemFonts =
    [
        (@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\segoeuib.ttf"),
        (@"C:\Windows\Fonts\arial.ttf", @"C:\Windows\Fonts\arialbd.ttf"),
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        ("/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"),
    ];

    /// <summary>A locator on the real file system and the real fc-match.</summary>
    public static FontLocator ForThisMachine { get; } = new(File.Exists, RunFcMatch);

    public FontFiles Locate()
    {
        if (fileExists(DejaVuSans))
        {
            return new FontFiles(DejaVuSans, fileExists(DejaVuSansBold) ? DejaVuSansBold : null);
        }

        var regular = Usable(askFontconfig("sans"));
        if (regular is not null)
        {
            var bold = Usable(askFontconfig("sans:bold"));
            return new FontFiles(regular, bold == regular ? null : bold);
        }

        foreach (var (systemRegular, systemBold) in SystemFonts)
        {
            if (fileExists(systemRegular))
            {
                return new FontFiles(systemRegular, fileExists(systemBold) ? systemBold : null);
            }
        }

        return FontFiles.BuiltIn;
    }

    private string? Usable(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }

        path = path.Trim();
        var extension = Path.GetExtension(path);
        var scalable = extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
        return scalable && fileExists(path) ? path : null;
    }

    /// <summary>The file fc-match picks for a pattern; null where fontconfig is missing or says nothing in time.</summary>
    private static string? RunFcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            // Its answer is one path, far less than a pipe holds, so it can finish before it is read.
            if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? process.StandardOutput.ReadToEnd() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
