using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Hosting;

/// <summary>Saves what has been drawn into the back buffer as a PNG (call after drawing, before the frame is presented).</summary>
internal static class Screenshots
{
    public static void Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            RL.Image image = RL.Raylib.LoadImageFromScreen();
            bool ok = RL.Raylib.ExportImage(image, full);
            RL.Raylib.UnloadImage(image);
            if (ok) Debug.Log($"Saved screenshot {full}");
            else Debug.LogError($"Could not save the screenshot to '{full}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Could not save the screenshot to '{path}': {e.Message}");
        }
    }

    /// <summary>A name in the working folder for the screenshot key, unique to the second.</summary>
    public static string NameForNow() => $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png";
}
