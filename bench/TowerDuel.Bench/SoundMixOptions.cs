namespace TowerDuel.Bench;

/// <summary>What the sound-mix command was asked to play: battles, seed, optionally a level and a column to start from, and where to write the first battle.</summary>
internal sealed record SoundMixOptions(int Battles, int Seed, int? Level = null, int Towers = 6, string? WavPath = null);
