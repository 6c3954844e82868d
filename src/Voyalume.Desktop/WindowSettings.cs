using System.Text.Json;

namespace Voyalume.Desktop;

/// <summary>The window's size, place and fullscreen state, remembered across runs apart from the game's progress.</summary>
public sealed record WindowSettings(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>The remembered settings, or null when there are none or the file is damaged.</summary>
    public static WindowSettings? Load(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var s = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(file), Json);
            if (s == null || s.Width is < 64 or > 16384 || s.Height is < 64 or > 16384) return null;
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    public void Save(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            var tmp = file + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(this, Json));
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
