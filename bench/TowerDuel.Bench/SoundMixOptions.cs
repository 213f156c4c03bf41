namespace TowerDuel.Bench;

/// <summary>What the sound-mix command was asked to play: battles, seed, and optionally a level and a column to start from.</summary>
internal sealed record SoundMixOptions(int Battles, int Seed, int? Level = null, int Towers = 6);
