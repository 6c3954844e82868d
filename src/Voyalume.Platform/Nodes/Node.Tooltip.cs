namespace Voyalume.Platform.Nodes;

public sealed partial class Node
{
    /// <summary>
    /// A short text shown by a <see cref="Input.TooltipLayer"/> while a mouse pointer rests on this
    /// node (or on a node inside it that sets none), for controls that show only an icon.
    /// </summary>
    public string? Tooltip { get; set; }
}
