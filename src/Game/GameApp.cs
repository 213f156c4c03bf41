using Engine;
using Game.Content;
using Game.Content.Scenes;
using Game.Core;

namespace Game;

/// <summary>Installs the game into a runtime: content and scenes. The host then loads <see cref="StartupScene"/>.</summary>
public static class GameApp
{
    public const string StartupScene = Content.Scenes.StartupScene.Name;
    public const string MenuScene = BeginScene.Name;
    public const string BattleScene = MainGameScene.Name;

    /// <summary>Every scene the game has, for checking a command line before anything starts.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [StartupScene, MenuScene, BattleScene];

    /// <summary>
    /// Starts making the game's pictures and sounds on all cores, so they are under way while the window opens. With a
    /// folder, a copy kept there by an earlier start of this build is read instead, and what is made is kept there.
    /// </summary>
    public static void StartPreparing(string? keepIn = null, Engine.Logging.ILog? log = null) =>
        Content.Loading.ContentPreparation.Start(keepIn is null || log is null
            ? null
            : new Engine.Resources.ContentStore(Path.Combine(keepIn, Content.Loading.KeptContent.FileName), log));

    public static GameContent Install(Runtime runtime) => Install(runtime, new GameStartOptions());

    public static GameContent Install(Runtime runtime, GameStartOptions options)
    {
        GameSingletons.Reset();
        var content = new GameContent();
        runtime.Ui.Focus.RingColor = Content.Interface.UiParts.Focus;
        runtime.Resources.AddEmbeddedTexts(typeof(GameApp).Assembly, Contracts.ResourcePaths.Levels);
        Content.Templates.ItemEffectTemplates.Register(runtime, content);
        Content.Templates.StormEffectTemplates.Register(runtime, content);
        string firstScene = string.IsNullOrEmpty(options.Scene) ? MenuScene : options.Scene;
        runtime.Scenes.Register(StartupScene, r => Content.Scenes.StartupScene.Build(r, content, firstScene, options.Ads));
        runtime.Scenes.Register(MenuScene, r => BeginScene.Build(r, content, options));
        runtime.Scenes.Register(BattleScene, r => MainGameScene.Build(r, content, options.StoreLink));
        return content;
    }
}
