namespace Voyalume.Catalogue;

/// <summary>The letters halls are shown by.</summary>
public static class HallNames
{
    /// <summary>"A" to "P" for halls 0 to 15; anything else the empty string.</summary>
    public static string Of(int index) => index is >= 0 and <= 15 ? ((char)('A' + index)).ToString() : "";
}
