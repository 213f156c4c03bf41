/*
 * Checks that the sound bank is complete, reaches the players intact and comes out the same each
 * time it is generated. Bank.Fields gives the clips by field name, which lets the tests compare
 * them with the player's fields through reflection. The players are built bare, without a runtime,
 * since only the assignment of clips is tested.
 */
using Engine.Audio;
using Game.Content.Sounds;
using Game.Core;

namespace Game.Tests.Sounds;

public sealed class SoundBankTests
{
    [Theory]
    [InlineData("soundTheCharacter", 3)]
    [InlineData("soundTheWarrior", 3)]
    [InlineData("soundTheOrc", 3)]
    [InlineData("soundTheWizards", 3)]
    [InlineData("soundTheUndead", 3)]
    [InlineData("soundThePaladins", 3)]
    [InlineData("characterSelecteds", 6)]
    [InlineData("machineShoot", 1)]
    [InlineData("canonShoot", 1)]
    [InlineData("laserShoot", 1)]
    [InlineData("plasmaShoot", 1)]
    [InlineData("flameShoots", 2)]
    [InlineData("rocketShoots", 2)]
    [InlineData("teslaShoots", 2)]
    [InlineData("towerFloorHits", 5)]
    [InlineData("towerBreaks", 5)]
    [InlineData("thunderStorm", 3)]
    [InlineData("rainOfFires", 4)]
    [InlineData("poisionUp", 1)]
    [InlineData("scrollClicked", 1)]
    public void EachSoundNameHoldsItsClips(string field, int atLeast)
    {
        var clips = Bank.Fields[field];

        // The counts are minimums, so variants can be added to a sound without touching this
        // table.
        Assert.True(clips.Length >= atLeast, $"{field} has {clips.Length} clips, needs {atLeast}");
        Assert.Equal(clips.Length, clips.Select(c => c.Name).Distinct().Count());
        Assert.All(clips, clip => Assert.Equal(SoundBank.SampleRate, clip.SampleRate));
    }

    [Fact]
    public void TheEffectPlayerGetsAClipForEveryNameItKnows()
    {
        var player = new FXSounds();

        Bank.Shared.Fx.AssignTo(player);

        // Reflection covers the public fields, so a clip field added to the player is checked
        // without being listed here.
        foreach (var field in typeof(FXSounds).GetFields())
        {
            switch (field.GetValue(player))
            {
                case AudioClip[] clips:
                    Assert.True(clips.Length > 0, field.Name);
                    // The player must hold the bank's own array, not a copy with equal contents.
                    Assert.Same(Bank.Fields[field.Name], clips);
                    break;
                case AudioClip clip:
                    Assert.Same(Bank.Fields[field.Name][0], clip);
                    break;
                // A null matches neither pattern above, so a single clip left unset ends up here
                // and fails by its declared type.
                default:
                    Assert.False(field.FieldType == typeof(AudioClip), $"{field.Name} was left empty");
                    break;
            }
        }
    }

    [Fact]
    public void TheMusicPlayerGetsTheMenuThemeFirstAndThreeBattleThemes()
    {
        var player = new Musics();

        Bank.Shared.Music.AssignTo(player);

        Assert.Equal(4, player.backgroundMusic.Length);
        // Position matters, since the menu theme is the track at index 0.
        Assert.Equal("music-menu", player.backgroundMusic[0].Name);
        Assert.Equal(4, player.backgroundMusic.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void EveryGenerationMakesTheSameSamples()
    {
        // A second full generation, compared with the shared bank made separately.
        var again = SoundBank.Create();

        var first = Bank.Fields;
        var second = Bank.FieldsOf(again.Fx);
        foreach (var (name, clips) in first)
        {
            Assert.Equal(clips.Length, second[name].Length);
            for (int i = 0; i < clips.Length; i++)
            {
                // Samples must match exactly, with no tolerance, so generation may not depend on
                // unseeded randomness or on state left by an earlier run.
                Assert.True(clips[i].Samples.AsSpan().SequenceEqual(second[name][i].Samples), $"{name}[{i}] differs");
            }
        }

        for (int i = 0; i < Bank.Shared.Music.Tracks.Length; i++)
        {
            Assert.True(Bank.Shared.Music.Tracks[i].Samples.AsSpan().SequenceEqual(again.Music.Tracks[i].Samples), $"track {i} differs");
        }
    }
}
