using Voyalume.Catalogue;
using Voyalume.Content.Sound;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Play;

namespace Voyalume.Rewards;

/// <summary>
/// "Museum complete": the finished museum's building and name, then, when its last hall pays
/// coins, the coin popup and the payment; last of all the museum's achievement is reported, so
/// the coins are in before the achievement says the museum is done.
/// </summary>
public sealed class PopThemeClear : ClearDialog, IThemeClearDialog
{
    public int ThemeNumber;
    public Node? ThemeName_Obj;
    public string ThemeName = "";
    /// <summary>One building per museum index, by museum.</summary>
    public List<Sprite> build_sprite = new();
    public Node? building;

    int IThemeClearDialog.ThemeNumber { get => ThemeNumber; set => ThemeNumber = value; }
    string IThemeClearDialog.ThemeName { get => ThemeName; set => ThemeName = value; }

    protected override bool OpenFlag { set => Entity.IsThemeClearPop = value; }
    protected override (Node? Label, string Text) Title => (ThemeName_Obj, ThemeName);
    protected override (int First, int Second) Sounds => (GameSounds.MuseumFanfare, GameSounds.MuseumSparkles);

    protected override void BeforeShowing()
    {
        if (building != null && ThemeNumber >= 0 && ThemeNumber < build_sprite.Count)
            building.SetSprite(build_sprite[ThemeNumber].Name);
    }

    protected override void LastStep() => PlayHooks.Global(Scene.Services).Achievement_Theme_Clear(ThemeNumber);
}
