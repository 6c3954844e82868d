using Voyalume.Platform.Services;

namespace Voyalume.Desktop.Services;

/// <summary>The application as the game sees it: which platform, and a way to quit.</summary>
public sealed class DesktopApplication : IApplication
{
    public event Action? QuitAsked;

    public string PlatformName => DataFolders.CurrentOs switch
    {
        DesktopOs.Windows => "Windows",
        DesktopOs.MacOS => "macOS",
        _ => "Linux",
    };

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        QuitAsked?.Invoke();
    }
}
