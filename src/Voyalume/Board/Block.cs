using System.Numerics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Tweens;

namespace Voyalume.Board;

/// <summary>
/// One tile of the board: the cell it belongs to, the cell it is in now, a press report and the
/// slide animation. It knows nothing of moves or solving; the board rewrites <see cref="coord"/>.
/// </summary>
public sealed class Block : Component, IPointerDownHandler
{
    public Cell coord;
    public Cell startingCoord;

    /// <summary>Raised with this tile when a pointer goes down on it.</summary>
    public event Action<Block>? OnBlockPressed;

    /// <summary>Raised when a slide started by <see cref="MoveToPosition"/> has arrived.</summary>
    public event Action? OnFinishingMoving;

    public void Init(Cell startingCoord)
    {
        this.startingCoord = startingCoord;
        coord = startingCoord;
    }

    /// <summary>Starts the slide to a world position and returns at once.</summary>
    public void MoveToPosition(Vector3 target, float duration) => AnimateMove(target, duration);

    public void AnimateMove(Vector3 target, float duration)
    {
        Node.TweenWorldPosition(target, duration).SetEase(Ease.OutExpo).OnComplete(AnimateComplete);
    }

    public void AnimateComplete() => OnFinishingMoving?.Invoke();

    public bool IsAtStartingCoord() => coord.X == startingCoord.X && coord.Y == startingCoord.Y;

    public void OnPointerDown(PointerEvent e) => OnBlockPressed?.Invoke(this);
}
