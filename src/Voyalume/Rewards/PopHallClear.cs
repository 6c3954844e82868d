using Voyalume.Catalogue;
using Voyalume.Content.Sound;
using Voyalume.Platform.Nodes;
using Voyalume.Play;

namespace Voyalume.Rewards;

/// <summary>
/// "Hall cleared": shows the hall's letter, fades away, then, when the hall pays coins, shows the
/// coin popup and has the screen underneath count the coins in, and closes itself. The opener
/// fills the fields and activates it.
/// </summary>
public sealed class PopHallClear : ClearDialog, IHallClearDialog
{
    public Node? HallName_Obj;
    public string HallName = "";

    string IHallClearDialog.HallName { get => HallName; set => HallName = value; }

    protected override bool OpenFlag { set => Entity.IsHallClearPop = value; }
    protected override (Node? Label, string Text) Title => (HallName_Obj, HallName);
    protected override (int First, int Second) Sounds => (GameSounds.HallClearTada, GameSounds.HallClearArpeggio);
}
