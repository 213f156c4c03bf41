namespace Game.Content.Loading;

/// <summary>One piece of start-up work, with a rough weight so the bigger pieces start first and count for more.</summary>
internal sealed record PreparationJob(string Name, int Weight, Action Run);
