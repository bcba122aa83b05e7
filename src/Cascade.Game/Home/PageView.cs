using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Home;

/// <summary>
/// The home screen's row of full-screen pages on a horizontal scroll view. It sizes the pages to the screen,
/// snaps to a page when a drag ends (a short quick swipe is pushed on to the next page) and glides to a page
/// when asked through "PageToView". The scroll view moves the content while the finger is down; this
/// component decides where it comes to rest. It must sit before the scroll view on the node, so it sees the
/// drag events before the scroll view uses them.
/// <para>Positions are the scroll view's normalised horizontal positions: 0 the first page, 1 the last.</para>
/// </summary>
public sealed class PageView : Component, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    public const string NoSuchPageWarning = "页码不存在";
    public const int HomePage = 2;

    public ScrollView? m_scrollRect;
    /// <summary>Normalised position being glided to.</summary>
    public float targetPos;
    public bool isDrag;
    /// <summary>Normalised position of each page, index = page.</summary>
    public readonly List<float> pagePositions = new(5);
    /// <summary>The last page reported; -1 until the first one.</summary>
    public int currentPage = -1;
    public Action<int>? OnPageChanged;
    /// <summary>No glide is running.</summary>
    public bool stopMove = true;
    /// <summary>Glide speed: the glide lasts 1 / smooting seconds.</summary>
    public float smooting = 4f;
    /// <summary>How much a drag's distance is amplified when the snap decides whether it turns the page.</summary>
    public float sensitivity = 2.5f;
    public float moveTimer;
    public float dragStartPos;

    private Action<object?>? _onPageToView;
    private int _laidOutWidth;
    private int _laidOutHeight;
    // The page the view rests on or glides to; a tab's glide leaves currentPage as it was.
    private int _shownPage = -1;

    /// <summary>Raised after the pages were sized again for a new window shape.</summary>
    public event Action? Relaid;

    public int PageCount => pagePositions.Count;
    public float Position => m_scrollRect?.HorizontalNormalizedPosition ?? 0f;

    protected override void Awake()
    {
        m_scrollRect ??= GetComponent<ScrollView>();
        if (m_scrollRect == null)
        {
            Host.Log.Warning($"PageView \"{Node.Path}\" has no scroll view; the pages do not move.");
            return;
        }
        Layout();
    }

    protected override void Start()
    {
        _onPageToView = OnPageToView;
        EventCenter.Instance.AddListener(this, EventNames.PageToView, _onPageToView);
        pageTo(HomePage);
    }

    // ---------------- sizing ----------------

    /// <summary>
    /// Sizes the pages and computes where each lies. On screens wider than 9:16 each page widens to the screen;
    /// on narrower ones a page keeps its design width and grows taller, and the home controller scales it down
    /// by the screen's fit, so it still covers the screen. Either way a page takes the view's width on screen.
    /// </summary>
    public void Layout()
    {
        var content = m_scrollRect?.Content ?? Node.GetChild(0);
        if (content == null) return;
        int w = Host.Fit.ScreenWidth, h = Host.Fit.ScreenHeight;
        _laidOutWidth = w;
        _laidOutHeight = h;
        int n = content.ChildCount;
        float view = Node.RectSize.X;
        float height = Node.RectSize.Y;
        bool wide = (float)w / h > DesignResolution.aspect;
        float a = w * DesignResolution.height / (h * DesignResolution.width);
        content.StretchToParent = false;
        content.Anchor = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.Size = new Vector2(view * n, height);
        for (int i = 0; i < n; i++)
        {
            var page = content.GetChild(i)!;
            page.StretchToParent = false;
            page.Anchor = new Vector2(0f, 0.5f);
            page.Pivot = new Vector2(0.5f, 0.5f);
            page.Size = wide
                ? new Vector2(DesignResolution.width * a, DesignResolution.height)
                : new Vector2(DesignResolution.width, DesignResolution.height / a);
            page.AnchoredPosition = new Vector2(view * (i + 0.5f), 0f);
        }
        ComputePositions(view * n, view, n);
    }

    /// <summary>0, then V·i / (C − V) for the inner pages, then 1.</summary>
    private void ComputePositions(float contentWidth, float viewWidth, int pages)
    {
        pagePositions.Clear();
        if (pages <= 0) return;
        pagePositions.Add(0f);
        for (int i = 1; i < pages - 1; i++) pagePositions.Add(viewWidth * i / (contentWidth - viewWidth));
        if (pages > 1) pagePositions.Add(1f);
    }

    // ---------------- moving between pages ----------------

    /// <summary>Shows a page at once; an index out of range is logged and the view stays where it is.</summary>
    public void pageTo(int index)
    {
        if (index < 0 || index >= pagePositions.Count)
        {
            Host.Log.Warning(NoSuchPageWarning + " " + index);
            return;
        }
        // A jump wins over a glide that was still running.
        stopMove = true;
        _shownPage = index;
        SetPosition(pagePositions[index]);
        if (index != currentPage)
        {
            currentPage = index;
            OnPageChanged?.Invoke(index);
        }
    }

    /// <summary>Glides to a page with the button sound (the tab bar asks for this).</summary>
    public void gotoPageView(int index)
    {
        SoundManager.Instance.PlaySound("button");
        srollTo(index);
    }

    /// <summary>Glides to a page without a sound. <see cref="currentPage"/> is left as it is.</summary>
    public void srollTo(int index)
    {
        if (index < 0 || index >= pagePositions.Count)
        {
            Host.Log.Warning(NoSuchPageWarning + " " + index);
            return;
        }
        GlideTo(index);
    }

    private void GlideTo(int index)
    {
        _shownPage = index;
        targetPos = pagePositions[index];
        moveTimer = 0f;
        isDrag = false;
        stopMove = false;
    }

    public void OnPageToView(object? argument)
    {
        if (argument is int index) gotoPageView(index);
        else Host.Log.Warning($"\"{EventNames.PageToView}\" needs a page number, not {argument ?? "null"}.");
    }

    protected override void Update()
    {
        if (Host.Fit.ScreenWidth != _laidOutWidth || Host.Fit.ScreenHeight != _laidOutHeight) Relayout();
        if (isDrag || stopMove || m_scrollRect == null) return;
        moveTimer += Clock.DeltaTime;
        float t = moveTimer * smooting;
        float p = Position;
        SetPosition(p + (targetPos - p) * Math.Clamp(t, 0f, 1f));
        if (t >= 1f) stopMove = true;
    }

    // A resized window: the pages take the new width and the view stays on (or jumps to) the page it shows.
    private void Relayout()
    {
        Layout();
        Relaid?.Invoke();
        int page = _shownPage >= 0 ? _shownPage : currentPage;
        if (page >= 0 && page < pagePositions.Count)
        {
            stopMove = true;
            SetPosition(pagePositions[page]);
        }
    }

    private void SetPosition(float p)
    {
        if (m_scrollRect != null) m_scrollRect.HorizontalNormalizedPosition = p;
    }

    // ---------------- drags ----------------

    public void OnBeginDrag(PointerEvent e)
    {
        isDrag = true;
        dragStartPos = Position;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!isDrag) return;
        int index = SnapIndex(pagePositions, dragStartPos, Position, sensitivity);
        SettleOn(index);
    }

    /// <summary>A wheel notch turns one page, as a swipe would.</summary>
    public void OnScroll(PointerEvent e)
    {
        if (e.ScrollDelta == 0 || pagePositions.Count == 0 || isDrag) return;
        e.Used = true;
        int from = currentPage < 0 ? HomePage : currentPage;
        int index = Math.Clamp(from + (e.ScrollDelta > 0 ? -1 : 1), 0, pagePositions.Count - 1);
        if (index != from) SettleOn(index);
    }

    private void SettleOn(int index)
    {
        if (index < 0) return;
        if (index != currentPage)
        {
            currentPage = index;
            OnPageChanged?.Invoke(index);
        }
        GlideTo(index);
        EventCenter.Instance.Dispatch(EventNames.RefreshBtn, index);
    }

    /// <summary>
    /// The page a drag from <paramref name="start"/> to <paramref name="end"/> comes to rest on. The drag is
    /// amplified by <paramref name="sensitivity"/>; when that is more than half the spacing of two pages the
    /// position is pushed half a spacing further in the drag's direction, else by the amplified drag. The
    /// nearest page wins, the lower one on a tie; -1 when there are no pages.
    /// </summary>
    public static int SnapIndex(IReadOnlyList<float> positions, float start, float end, float sensitivity)
    {
        int n = positions.Count;
        if (n == 0) return -1;
        if (n == 1) return 0;
        float p = end;
        float d = (p - start) * sensitivity;
        float step = 0.5f / (n - 1);
        if (MathF.Abs(d) > step) p = p > start ? p + step : p - step;
        else p += d;
        p = Math.Clamp(p, 0f, 1f);
        int best = 0;
        float bestGap = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float gap = MathF.Abs(positions[i] - p);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = i;
            }
        }
        return best;
    }
}
