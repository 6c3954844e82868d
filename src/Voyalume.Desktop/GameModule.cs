using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;

namespace Voyalume.Desktop;

/// <summary>What the host knows when it sets up the game.</summary>
public sealed record HostContext(LaunchOptions Options, DataFolders Folders, ILog Log);

/// <summary>
/// The game as the window runs it. The host builds the services (store, clock, random, log,
/// audio, toasts, links, clipboard, network, application), asks the module for its content
/// services, creates the scene and lets the module build the node tree in it.
/// </summary>
public interface IGameModule
{
    /// <summary>Puzzle pictures by resource path, with the player's own photos under Folders.Pictures.</summary>
    IPictureSource CreatePictures(HostContext host);

    /// <summary>The painter of named interface art (null: the game draws no named art).</summary>
    ISpritePainter? CreateArt(HostContext host);

    /// <summary>Builds the scene's tree under the canvas; called once before the first frame.</summary>
    void Build(Scene scene);

    /// <summary>Writes the generated pictures and art into a folder; false when this build cannot.</summary>
    bool ExportArt(string folder, HostContext host);

    /// <summary>The achievements service, keeping its record in <paramref name="record"/>.</summary>
    IGameService CreateGameService(IPreferenceStore record, HostContext host);

    /// <summary>--soak: the monkey player on the headless game for that many simulated minutes;
    /// true when it found no fault.</summary>
    bool Soak(double minutes, int seed, Action<string> output, HostContext host);
}
