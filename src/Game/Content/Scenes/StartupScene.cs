/*
 * Assembles the startup scene's roots: the game systems, the adverts, the save notice, the camera
 * and a loading picture. BuildSystems gathers the shared templates, pools and sprites into one
 * LoadData and gives the music and effect players objects of their own. BuildAdverts wires the
 * advert manager to a local network unless adverts are off. The scene to follow is only passed
 * along, to the LoadingScene component on the picture.
 */
using System.Numerics;
using Engine;
using Engine.Ads;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scenes;
using Game.Ads;
using Game.Content.Interface;
using Game.Content.Templates;
using Game.Core;
using Game.Screens;

namespace Game.Content.Scenes;

/// <summary>
/// The first scene: the first-launch writer, the long-lived registry with its parents and pools, the music and effect
/// players (all surviving loads under the registry), a loading picture, and the hand-over to the menu scene.
/// </summary>
public static class StartupScene
{
    public const string Name = Contracts.SceneNames.Startup;

    /// <summary>Where the player's towers stand outside a battle: a column on the menu's ground.</summary>
    public static readonly Vector3 ColumnBase = new(-8.5f, Layout.GroundTop + TowerTemplates.Height / 2f + 0.02f, 0f);

    public const string AppId = "tower-duel-desktop";
    /// <summary>
    /// The two placement names are used twice, as the manager's ids and as the network's registered
    /// placements, and sharing the constants keeps the two sides in step.
    /// </summary>
    public const string InterstitialPlacement = "Interstitial_Desktop";
    public const string RewardedPlacement = "Rewarded_Desktop";

    public static void Build(Runtime runtime, GameContent content, string nextScene, AdsMode ads = AdsMode.On)
    {
        runtime.AddRoot(BuildSystems(runtime, content));
        runtime.AddRoot(BuildAdverts(runtime, content, ads));
        runtime.AddRoot(SaveNoticePanel.Build(runtime, content));
        runtime.AddRoot(SceneParts.Camera(runtime));
        var loading = SceneParts.Background(runtime, content, 0);
        loading.AddComponent(new LoadingScene { nextScene = nextScene });
        runtime.AddRoot(loading);
    }

    /// <summary>The advert manager with the local network and its screen; with adverts off, a manager with no network.</summary>
    private static SceneObject BuildAdverts(Runtime runtime, GameContent content, AdsMode mode)
    {
        var root = new SceneObject(runtime, "AdManager");
        var manager = new AdmobAdManager
        {
            testModeSdk = true,
            interstitialId_Android_Sdk = InterstitialPlacement,
            rewarded_Android_Sdk = RewardedPlacement,
            InterShowCount = 1,
            rewardCoins = 50,
        };
        root.AddComponent(manager);
        root.AddComponent<AdsStart>();
        // The manager and AdsStart are already attached here, so with adverts off the object still
        // exists but its sdk and app id are left unassigned.
        if (mode == AdsMode.Off)
        {
            return root;
        }

        var overlay = root.AddComponent<AdOverlayController>();
        // The overlay is made first because the network takes it as its presenter.
        var network = root.AddComponent(new LocalAdNetwork { settings = LocalAdSettings.For(mode), presenter = overlay });
        network.AddPlacement(InterstitialPlacement, AdFormat.Interstitial);
        network.AddPlacement(RewardedPlacement, AdFormat.Rewarded);
        // Hung under the manager's object, so the advert screen belongs to the same root and needs
        // no AddRoot of its own.
        AdvertOverlay.Build(runtime, content, overlay).SetParent(root, keepWorld: false);
        manager.sdk = network;
        manager.sdkAppId_Android = AppId;
        return root;
    }

    /// <summary>
    /// Returns the root without adding it to the runtime, which Build does. The column, pool, point
    /// and sound objects are all its children, so they live and move with it.
    /// </summary>
    private static SceneObject BuildSystems(Runtime runtime, GameContent content)
    {
        var systems = new SceneObject(runtime, "GameSystems");
        systems.AddComponent<InitGame>();

        var templates = new GameTemplates(content);
        // The three parents are created as children of the systems object while this initialiser
        // runs, so they exist before the pools are filled.
        var data = new LoadData
        {
            parentPlayer = SceneParts.Child(systems, "PlayerColumn"),
            parentEnemy = SceneParts.Child(systems, "EnemyColumn"),
            parentOther = SceneParts.Child(systems, "Pool"),
            towerFloorPlayer = templates.PlayerTower,
            towerFloorEnemy = templates.EnemyTower,
            playerCharacterTemplate = templates.PlayerHeroes,
            enemysCharacterTemplate = templates.EnemyHeroes,
            towerSpriteNomals = content.Art.TowerSprites(Art.TowerStage.Whole),
            towerSpriteHit1s = content.Art.TowerSprites(Art.TowerStage.Cracked),
            towerSpriteHit2s = content.Art.TowerSprites(Art.TowerStage.Broken),
            flashTowerChoose = content.Art.TowerMarkers(),
            characterSprites = content.Art.Portraits(),
            characterEnemySprites = content.Art.Portraits(enemy: true),
        };

        var points = SceneParts.Child(systems, "TowerPoints");
        data.pointAppearTower = new SceneObject[LoadData.Slots];
        for (int i = 0; i < LoadData.Slots; i++)
        {
            var point = SceneParts.Child(points, "Point" + i);
            // Slot 0 stands at ColumnBase and each further slot is one tower height higher, the
            // same spacing that MainGameScene.SpawnPoint uses for its battle columns.
            point.LocalPosition = ColumnBase + new Vector3(0f, i * TowerTemplates.Height, 0f);
            data.pointAppearTower[i] = point;
        }

        // Comes after the parents, templates and points are set, since it is handed the whole
        // LoadData, and before that object is attached as a component.
        templates.FillPools(data);
        systems.AddComponent(data);

        var music = SceneParts.Child(systems, "Music");
        // The source goes on first and the tracks are assigned before Musics is attached, so it
        // joins an object that already has both; the effects player below keeps the same order.
        music.AddComponent<AudioSource>();
        var musics = new Musics();
        content.Sounds.Music.AssignTo(musics);
        music.AddComponent(musics);

        var effects = SceneParts.Child(systems, "Effects");
        effects.AddComponent<AudioSource>();
        var fx = new FXSounds();
        content.Sounds.Fx.AssignTo(fx);
        effects.AddComponent(fx);
        return systems;
    }
}
