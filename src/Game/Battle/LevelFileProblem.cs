namespace Game.Battle;

/// <summary>Why a level text cannot be played: the line (1-based, 0 for the text as a whole) and what is wrong with it.</summary>
public sealed record LevelFileProblem(int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"line {Line}: {Message}" : Message;
}
