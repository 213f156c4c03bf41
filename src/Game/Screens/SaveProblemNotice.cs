using Engine.Scenes;
using Engine.Ui;

namespace Game.Screens;

/// <summary>
/// Tells the player, for as long as it lasts, that progress is no longer being kept: shown while the last save failed,
/// gone once a save succeeds again. It lives across scene loads, so no screen can hide the fact.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string Lead = "Progress cannot be saved: ";

    public SceneObject? banner;
    public Text? message;

    private string? shown;

    protected override void OnCreated() => Runtime.MarkSurvivesLoads(Object);

    protected override void OnActivated() => Show(Runtime.Prefs.SaveProblem);

    protected override void OnUpdate()
    {
        string? problem = Runtime.Prefs.SaveProblem;
        if (!string.Equals(problem, shown, StringComparison.Ordinal))
        {
            Show(problem);
        }
    }

    private void Show(string? problem)
    {
        shown = problem;
        message?.Value = problem is null ? "" : Lead + problem;
        banner?.SetActive(problem is not null);
    }
}
