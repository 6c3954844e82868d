namespace Voyalume.Board;

/// <summary>Where a board stands. Only <see cref="InPlay"/> takes the player's taps; <see cref="Solved"/>
/// also stands for "not ready yet" while the board is being built.</summary>
public enum PuzzleState
{
    Solved = 0,
    Shuffling = 1,
    InPlay = 2,
}
