using System.Collections;
using Voyalume.Platform.Tweens;

namespace Voyalume.Platform.Nodes;

/// <summary>
/// Plays named animations on its node. An animation is a step that starts tweens on the node or
/// its children, with a length after which <see cref="Finished"/> is raised.
/// </summary>
public sealed class AnimationPlayer : Component
{
    readonly Dictionary<string, (Action<Node> Clip, float Length)> clips = new();
    Sequence? finishing;

    public string? Current { get; private set; }
    public bool IsPlaying => Current != null;
    public event Action<string>? Finished;

    public AnimationPlayer Add(string name, Action<Node> clip, float length = 0f)
    {
        clips[name] = (clip, length);
        return this;
    }

    public bool Has(string name) => clips.ContainsKey(name);

    public void Play(string name)
    {
        if (!clips.TryGetValue(name, out var entry)) return;
        finishing?.Stop();
        Current = name;
        entry.Clip(Node);
        finishing = StartSequence(Finish(name, entry.Length));
    }

    IEnumerator Finish(string name, float length)
    {
        yield return Wait.Seconds(length);
        Current = null;
        Finished?.Invoke(name);
    }
}
