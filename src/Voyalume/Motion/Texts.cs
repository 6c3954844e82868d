namespace Voyalume.Motion;

/// <summary>Messages more than one part of the game shows.</summary>
public static class Texts
{
    public const string NoInternet = "No Internet connection!";
    public const string NoInternetPleaseConnect = "No Internet connection! Please connect!";
}
