/*
 * Boots the real game without a display and inspects what start-up leaves behind. Started creates
 * a seeded runtime, installs the game on it, loads the startup scene and steps a chosen number of
 * frames. The tests then look at the world and at static handles such as LoadData.THIS, which are
 * filled in on the way. Since those handles are static, Started has to run before they are read,
 * and they then speak for the runtime it made.
 */
using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>The real content from start-up to the menu scene: catches wiring faults the unit tests cannot.</summary>
public sealed class StartUpTests
{
    /// <summary>
    /// The order matters: prepare gets the bare runtime before the game is installed, so whatever
    /// it changes is in place while the game wires itself up. Frames last 1/60 s, so 3 frames are
    /// 0.05 s and 240 are 4 s.
    /// </summary>
    private static Runtime Started(int frames, Action<Runtime>? prepare = null)
    {
        var runtime = Runtime.CreateHeadless(11);
        runtime.RethrowFaults = true;
        prepare?.Invoke(runtime);
        GameApp.Install(runtime);
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        for (int i = 0; i < frames; i++)
        {
            runtime.Frame(1 / 60f);
        }

        return runtime;
    }

    [Fact]
    public void ANewRunStartsWithNoneOfAnEarlierRunsSingletons()
    {
        var earlier = Arena.Start();
        // Dirties the statics on purpose: a battle is started and won first, so a controller and
        // an end-screen count exist that could leak into the next run.
        EndScreen.End(earlier, win: true);

        var runtime = Started(3);

        // The menu of a new run must not answer to the battle controller or advert state of the run before.
        Assert.Null(Game.Battle.LevelManager.THIS);
        Assert.Equal(0, Game.Screens.EndGameCanvas.count);
        // Compared by reference, because an advert manager left from the earlier run would also be
        // non-null but would hold the earlier runtime.
        Assert.Same(runtime, Game.Ads.AdmobAdManager.inst!.Runtime);
    }

    [Fact]
    public void StartUpReachesTheMenuWithTheRegistryAndTheMenuMusic()
    {
        var runtime = Started(3);

        Assert.Equal("Begin", runtime.Scenes.ActiveScene);
        var data = LoadData.THIS!;
        Assert.True(data.IsLiving);
        // Only the bounds are checked, not the value this seed happens to give. InRange includes
        // both ends, so 0, 1 and 2 pass.
        Assert.InRange(data.randomBackGround, 0, 2);
        // The main menu shows its own backdrop; the drawn one waits for the screens behind it.
        Assert.True(runtime.World.Find("Background0")!.ActiveSelf);
        Assert.All(runtime.World.Find("BackGrounds")!.Children, b => Assert.False(b.ActiveSelf));
        var audio = (RecordingAudioBackend)runtime.Audio;
        Assert.Same(Musics.THIS!.backgroundMusic[0], audio.PlayingClip(Musics.THIS.musicAudioSource!));
        Assert.Equal(4, data.bulletMachines.Count);
        // ActiveInHierarchy is false when the object or a parent is off, so pooled objects hidden
        // either way are accepted.
        Assert.All(data.parentOther!.Children, pooled => Assert.False(pooled.ActiveInHierarchy));
    }

    [Fact]
    public void TheMenuShowsTheOwnedTowersStandingInTheirColumn()
    {
        // Four seconds of frames give the towers time to drop and settle; heights measured earlier
        // could catch them still moving.
        var runtime = Started(240);
        var data = LoadData.THIS!;

        Assert.True(data.towerPlayers[0]!.ActiveInHierarchy);
        Assert.True(data.towerPlayers[1]!.ActiveInHierarchy);
        // A new player owns two towers, so the slots from index 2 on must stay hidden, as must the
        // whole enemy column.
        Assert.All(data.towerPlayers.Skip(2), tower => Assert.False(tower!.ActiveInHierarchy));
        Assert.All(data.towerEnemys, tower => Assert.False(tower!.ActiveInHierarchy));
        float bottom = data.towerPlayers[0]!.Position.Y;
        float second = data.towerPlayers[1]!.Position.Y;
        Assert.InRange(second - bottom, 1.5f, 1.7f); // stacked, resting on each other
        // The bottom tower sits about 0.8 above the ground, half the 1.6 spacing checked above,
        // which fits a position measured at the middle of a tower.
        Assert.InRange(bottom, Content.Layout.GroundTop + 0.7f, Content.Layout.GroundTop + 0.9f);
    }

    [Fact]
    public void EveryEffectNameHasASynthesizedClip()
    {
        Started(1);
        var fx = FXSounds.THIS!;
        // Walking the public fields by reflection means a clip field added later is checked
        // without editing this test.
        foreach (var field in typeof(FXSounds).GetFields())
        {
            var value = field.GetValue(fx);
            // Tests the declared type, not the value: a missing clip is null, matches no type
            // pattern, and would otherwise slip past unchecked.
            if (field.FieldType == typeof(AudioClip))
            {
                Assert.NotNull(value);
            }
            else if (value is AudioClip[] clips)
            {
                Assert.NotEmpty(clips);
                Assert.All(clips, Assert.NotNull);
            }
        }
    }

    [Fact]
    public void TheRealTemplatesHaveTheLayoutTheGameAddressesByIndex()
    {
        Started(1);
        var data = LoadData.THIS!;

        foreach (var tower in data.towerPlayers.Concat(data.towerEnemys))
        {
            // Slots 0 to 7 hold the gun kinds and slot 8 the marker. Inserting or reordering a
            // child shifts the indices used below.
            Assert.Equal(9, tower!.ChildCount);
            Assert.NotNull(tower.GetComponent<Engine.Physics.Rigidbody2D>());
            Assert.NotNull(tower.GetComponent<Engine.Physics.BoxCollider2D>());
            Assert.NotNull(tower.GetComponent<Engine.Animation.ClipPlayer>());
            // Slot 0 holds the bare mount; a gun's body with its art is its child 1, after the muzzle.
            var guns = Enumerable.Range(0, 8)
                .Select(kind => tower.GetChild(kind).GetChild(0))
                .Select(gun => (gun.ChildCount > 1 ? gun.GetChild(1) : gun).GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite)
                .ToArray();
            // Two guns sharing one sprite would bring the distinct count down to 7.
            Assert.Equal(8, guns.Distinct().Count()); // the mount and seven different guns
            // Starts at 1 because slot 0 is the bare mount. State names carry the slot number, so
            // slot 3 must offer Idle3 and Shoot3.
            for (int kind = 1; kind <= 7; kind++)
            {
                var animator = tower.GetChild(kind).GetChild(0).GetComponent<Engine.Animation.Animator>()!;
                Assert.NotNull(animator.GetState("Idle" + kind));
                Assert.NotNull(animator.GetState("Shoot" + kind));
            }

            Assert.False(tower.GetChild(8).ActiveSelf); // the marker waits for a selection
        }

        Assert.All(data.bulletRockets, rocket => Assert.Equal(2, rocket.ChildCount));
        Assert.All(data.bulletLasers.Concat(data.bulletTeslas), beam => Assert.NotNull(beam.GetChild(0).GetComponent<Engine.Physics.Collider2D>()));
        Assert.Equal(7, data.playerCharacter!.ChildCount);
        Assert.Equal(7, data.enemysCharacter!.ChildCount);
        Assert.Equal(6, data.characterSprites.Length);
        Assert.Equal(5, data.towerSpriteHit2s.Length);
        // If both arrays held the same sprite, swapping the normal look for the hit look would
        // change nothing on screen.
        Assert.NotSame(data.towerSpriteNomals[0], data.towerSpriteHit1s[0]);
    }

    [Fact]
    public void LeavingTheMenuPutsTheColumnAwayAndReturningStandsItAgain()
    {
        var runtime = Started(3);
        var data = LoadData.THIS!;
        // An empty scene builds nothing of its own, so a tower still active there can only be left
        // over from the menu.
        runtime.Scenes.Register("Elsewhere", _ => { });

        runtime.Scenes.LoadScene("Elsewhere");
        runtime.Frame(1 / 60f);

        Assert.All(data.towerPlayers, tower => Assert.False(tower!.ActiveInHierarchy));
        // The registry must survive the scene change as the same object, since the towers checked
        // here are reached through it.
        Assert.Same(data, LoadData.THIS);

        runtime.Scenes.LoadScene(GameApp.MenuScene);
        runtime.Frame(1 / 60f);
        runtime.Frame(1 / 60f);

        Assert.True(data.towerPlayers[0]!.ActiveInHierarchy);
        Assert.True(data.towerPlayers[1]!.ActiveInHierarchy);
        // Coming back to the menu must reuse the lasting systems; a second root of this name would
        // mean they were built twice.
        Assert.Equal(1, runtime.World.Roots.Count(r => r.Name == "GameSystems"));
    }
}
