using Game.Core;

namespace Game.Screens;

/// <summary>
/// The item view: the page view's snapping where a page is one item and several items show side by side, as in a
/// carousel. It lays itself out when it first starts and again on each activation, except on the hero carousel
/// ("CharacterChoose"), which keeps the hero it was left on.
/// </summary>
public sealed class ScrollSnapRectItem : ScrollSnapBase
{
    public const string CharacterChoose = "CharacterChoose";

    /// <summary>Extra width added to the content, in content units.</summary>
    public int offsets;

    /// <summary>Items visible across the viewport, at least 1.</summary>
    public int numberImageShowInScrollNap = 1;

    private bool started;

    protected override void OnStart()
    {
        started = true;
        Init();
        BindButtons();
    }

    protected override void OnActivated()
    {
        // The first activation comes before the start, which lays the view out anyway.
        if (started && Object.Name != CharacterChoose)
        {
            Init();
        }
    }

    protected override int PageWidth(int viewportWidth) => viewportWidth / Math.Max(1, numberImageShowInScrollNap);

    protected override int ContentWidth(int pageCount, int pageWidth) => (pageCount * pageWidth) + offsets;

    protected override int PageX(int index, int pageWidth, int contentWidth) => (index * pageWidth) - (contentWidth / 2) + (offsets / 2);

    public override void NextScreen()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        LerpToPage(_currentPage + 1);
    }

    public override void PreviousScreen()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        LerpToPage(_currentPage - 1);
    }

    protected override void DragBegun() => FXSounds.THIS?.Play(FXSounds.THIS.scrollClicked);
}
