using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Screens;

/// <summary>
/// What the page view and the item view share: a scroll view that rests only on whole pages. The pages are laid out
/// in whole content units, a release snaps to the nearest page, and a quick flick of more than
/// <see cref="fastSwipeThresholdDistance"/> but less than a page moves exactly one page. Sits on the scroll view's
/// own object, before the scroll view, so it sees each drag before the content moves.
/// On the desktop the mouse wheel and the Left and Right keys page it while the pointer is over it.
/// </summary>
public abstract class ScrollSnapBase : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string DirectionWarning = "Confusing setting of horizontal/vertical direction. Default set to horizontal.";
    public const string IconCountWarning = "Different count of pages and selection icons - will not show page selection";

    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public SceneObject? prevButton;
    public SceneObject? nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public SceneObject? pageSelectionIcons;

    public int _fastSwipeThresholdMaxLimit;
    public ScrollRect? _scrollRectComponent;
    public RectTransform? _scrollRectRect;
    public RectTransform? _container;
    public bool _horizontal;
    public int _pageCount;
    public int _currentPage;
    public bool _lerp;
    public Vector2 _lerpTo;
    public List<Vector2> _pagePositions = [];
    public bool _dragging;
    public double _timeStamp;
    public Vector2 _startPosition;
    public bool _showPageSelection;
    public int _previousPageSelectionIndex;
    public List<Image?> _pageSelectionImages = [];

    private bool buttonsBound;

    public abstract void NextScreen();

    public abstract void PreviousScreen();

    /// <summary>Finds the scroll view, picks the paging direction, lays the pages out and shows <see cref="startingPage"/>.</summary>
    protected void Init()
    {
        _scrollRectComponent = GetComponent<ScrollRect>();
        _scrollRectRect = GetComponent<RectTransform>();
        _container = _scrollRectComponent?.Content;
        _pageCount = _container?.Object.ChildCount ?? 0;

        bool horizontal = _scrollRectComponent?.Horizontal ?? false;
        bool vertical = _scrollRectComponent?.Vertical ?? false;
        if (horizontal == vertical)
        {
            Runtime.Log.Info(DirectionWarning);
        }

        _horizontal = horizontal || !vertical;
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        AfterInit();
    }

    /// <summary>The view is laid out on its starting page.</summary>
    protected virtual void AfterInit()
    {
    }

    /// <summary>Attaches next and previous to their buttons, once however often the view initialises.</summary>
    protected void BindButtons()
    {
        if (buttonsBound)
        {
            return;
        }

        buttonsBound = true;
        nextButton?.GetComponent<Button>()?.OnClick.AddListener(NextScreen);
        prevButton?.GetComponent<Button>()?.OnClick.AddListener(PreviousScreen);
    }

    /// <summary>Fills <see cref="_pagePositions"/> with the content position that shows each page, laying the pages out on the way.</summary>
    public void SetPagePositions()
    {
        _pagePositions.Clear();
        if (_container is null || _scrollRectRect is null)
        {
            return;
        }

        var view = _scrollRectRect.Size;
        int n = _pageCount;
        if (_horizontal)
        {
            int width = PageWidth((int)view.X);
            int content = ContentWidth(n, width);
            _container.SizeDelta = new Vector2(content, 0f);
            _container.AnchoredPosition = new Vector2(content / 2, 0f);
            _fastSwipeThresholdMaxLimit = width;
            for (int i = 0; i < n; i++)
            {
                Place(i, new Vector2(PageX(i, width, content), 0f));
            }
        }
        else
        {
            int height = (int)view.Y;
            int content = n * height;
            _container.SizeDelta = new Vector2(0f, content);
            _container.AnchoredPosition = new Vector2(0f, content / 2);
            _fastSwipeThresholdMaxLimit = height;
            for (int i = 0; i < n; i++)
            {
                Place(i, new Vector2(0f, (content / 2) - (height / 2) - (i * height)));
            }
        }
    }

    /// <summary>The width one page takes, from the viewport's whole width.</summary>
    protected abstract int PageWidth(int viewportWidth);

    protected abstract int ContentWidth(int pageCount, int pageWidth);

    /// <summary>Where page <paramref name="index"/> stands in the content, from its middle.</summary>
    protected abstract int PageX(int index, int pageWidth, int contentWidth);

    private void Place(int index, Vector2 at)
    {
        if (_container!.Object.GetChild(index).GetComponent<RectTransform>() is { } page)
        {
            page.AnchoredPosition = at;
        }

        _pagePositions.Add(-at);
    }

    public void SetPage(int aPageIndex)
    {
        int page = Clamp(aPageIndex);
        if (_container is not null && page < _pagePositions.Count)
        {
            _container.AnchoredPosition = _pagePositions[page];
        }

        _currentPage = page;
    }

    public virtual void LerpToPage(int aPageIndex)
    {
        int page = Clamp(aPageIndex);
        if (page < _pagePositions.Count)
        {
            _lerpTo = _pagePositions[page];
            _lerp = true;
        }

        _currentPage = page;
    }

    public int GetNearestPage()
    {
        if (_container is null || _pagePositions.Count == 0)
        {
            return _currentPage;
        }

        var at = _container.AnchoredPosition;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < _pagePositions.Count; i++)
        {
            float distance = Vector2.DistanceSquared(at, _pagePositions[i]);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }

        return nearest;
    }

    /// <summary>Checks the icons against the pages; a mismatch is reported and the icons are left alone.</summary>
    public void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null;
        if (!_showPageSelection)
        {
            return;
        }

        if (pageSelectionIcons is null || pageSelectionIcons.ChildCount != _pageCount)
        {
            Runtime.Log.Info(IconCountWarning);
            _showPageSelection = false;
            return;
        }

        _previousPageSelectionIndex = -1;
        _pageSelectionImages = [];
        for (int i = 0; i < pageSelectionIcons.ChildCount; i++)
        {
            var image = pageSelectionIcons.GetChild(i).GetComponent<Image>();
            if (image is null)
            {
                Runtime.Log.Info("Page selection icon at position " + i + " is missing Image component");
            }

            _pageSelectionImages.Add(image);
        }
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        _lerp = false;
        _dragging = false;
        DragBegun();
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Runtime.Time.UnscaledTime;
            _startPosition = _container?.AnchoredPosition ?? Vector2.Zero;
        }
        else
        {
            Dragged();
        }
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        var at = _container?.AnchoredPosition ?? Vector2.Zero;
        float moved = _horizontal ? _startPosition.X - at.X : at.Y - _startPosition.Y;
        bool quick = Runtime.Time.UnscaledTime - _timeStamp < fastSwipeThresholdTime;
        float distance = MathF.Abs(moved);
        if (quick && fastSwipeThresholdDistance < distance && distance < _fastSwipeThresholdMaxLimit)
        {
            if (moved > 0f)
            {
                NextScreen();
            }
            else
            {
                PreviousScreen();
            }
        }
        else
        {
            LerpToPage(GetNearestPage());
        }

        _dragging = false;
    }

    /// <summary>A drag has begun; the item view has a sound for it.</summary>
    protected virtual void DragBegun()
    {
    }

    /// <summary>The content moved under the finger.</summary>
    protected virtual void Dragged()
    {
    }

    /// <summary>The snapping motion moved the content this frame.</summary>
    protected virtual void Snapped()
    {
    }

    protected override void OnUpdate()
    {
        PageByWheelOrKeys();
        if (!_lerp || _container is null)
        {
            return;
        }

        float t = Math.Clamp(decelerationRate * Runtime.Time.DeltaTime, 0f, 1f);
        var at = _container.AnchoredPosition;
        _container.AnchoredPosition = at + (t * (_lerpTo - at));
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            _scrollRectComponent?.Velocity = Vector2.Zero;
        }

        Snapped();
    }

    /// <summary>Pages as the buttons do when the wheel turns or an arrow key goes down over this view, and not mid-drag.</summary>
    private void PageByWheelOrKeys()
    {
        int step = Runtime.Paging.Step;
        if (step == 0 || _dragging || Runtime.PointerBlocked || !PointerOver())
        {
            return;
        }

        Runtime.Paging.Use();

        if (step > 0)
        {
            NextScreen();
        }
        else
        {
            PreviousScreen();
        }
    }

    /// <summary>The topmost graphic under the pointer belongs to this view, so a panel over it keeps its own keys.</summary>
    private bool PointerOver()
    {
        for (var node = Runtime.Ui.Raycast(Runtime.Pointer.Position)?.Object; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, Object))
            {
                return true;
            }
        }

        return false;
    }

    private int Clamp(int page) => Math.Clamp(page, 0, Math.Max(0, _pageCount - 1));
}
