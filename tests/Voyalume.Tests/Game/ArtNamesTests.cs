/*
 * Collects the node trees of the running app and of separately built templates, and fails if an
 * image names a sprite that InterfaceArt does not know.
 */
using Voyalume.Content.Art;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Nodes;
using Voyalume.Templates;

namespace Voyalume.Tests.Game;

public class ArtNamesTests
{
    /// <summary>A sprite name the painter does not know draws as nothing: a missing icon on a button.</summary>
    [Fact]
    public void Every_sprite_the_screens_and_dialogs_ask_for_is_one_the_painter_knows()
    {
        using var host = new HeadlessHost();
        GameApp.Build(host.Scene);
        host.Step();
        // The templates are built directly, so their nodes are searched without playing through to
        // those screens.
        var roots = new List<Node> { host.Canvas, PlayingTemplate.Build(), GameListTemplate.Build(PlayingTemplate.Build) };
        for (int t = 0; t < 8; t++) roots.Add(ArtMuseumTemplate.Build(t, host.Services, () => GameListTemplate.Build(PlayingTemplate.Build)));
        roots.Add(GameListTemplate.BuildPage());
        roots.Add(PlayingTemplate.BuildTile());
        roots.Add(ArtMuseumTemplate.BuildKeyBox());
        var art = new InterfaceArt();
        // Nodes without a sprite are passed over. The name and path of the others show where an
        // unknown sprite is used.
        var unknown = roots
            .SelectMany(r => r.SelfAndDescendants())
            .Where(n => n.Image?.Sprite != null && !art.Knows(n.Image.Sprite.Name))
            .Select(n => n.Image!.Sprite!.Name + " at " + n.Path)
            .Distinct()
            .ToList();
        Assert.Empty(unknown);
    }
}
