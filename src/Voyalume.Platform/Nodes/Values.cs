namespace Voyalume.Platform.Nodes;

/// <summary>A setter given the value it already has changes nothing, so nothing needs redrawing.</summary>
internal static class Values
{
    public static bool Same<T>(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);
}
