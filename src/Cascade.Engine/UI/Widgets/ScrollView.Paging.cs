using System.Numerics;

namespace Cascade.Engine.UI;

// Pages and glides: a page is a stop every PageSize units along the paging axis (horizontal when the view
// scrolls horizontally, else vertical), the last one clamped to the content's end.
public sealed partial class ScrollView
{
    private bool _glide;
    private Vector2 _glideFrom;
    private Vector2 _glideTo;
    private float _glideTime;
    private int _glidePage = -1;
    private int _pageCount;
    private float _pageSize;

    /// <summary>On release, glide to the nearest page (or the next one after a flick) instead of coasting.</summary>
    public bool SnapToPages { get; set; }
    /// <summary>Speed along the paging axis, canvas units per second, above which a release turns the page.</summary>
    public float FlickVelocity { get; set; } = 500f;
    /// <summary>Seconds a glide to a page or position takes.</summary>
    public float GlideDuration { get; set; } = 0.25f;

    /// <summary>Number of pages; when not set (0), as many as the content holds, counting a last partial page.</summary>
    public int PageCount
    {
        get
        {
            if (_pageCount > 0) return _pageCount;
            if (!HasContent()) return 1;
            float size = PageSize;
            float max = MaxDistance();
            return max <= 0.5f || size <= 0 ? 1 : 1 + (int)MathF.Ceiling(max / size - 0.001f);
        }
        set => _pageCount = Math.Max(0, value);
    }

    /// <summary>Distance between pages; defaults (0) to the viewport's width, or height for vertical paging.</summary>
    public float PageSize
    {
        get => _pageSize > 0 ? _pageSize : PagesAcross ? ViewSize.X : ViewSize.Y;
        set => _pageSize = MathF.Max(0, value);
    }

    /// <summary>The page the view last settled on.</summary>
    public int CurrentPage { get; private set; }
    /// <summary>The page being glided to, else <see cref="CurrentPage"/>.</summary>
    public int TargetPage => _glide && _glidePage >= 0 ? _glidePage : CurrentPage;
    public bool IsGliding => _glide;
    /// <summary>Raised when the view settles on a page other than the one it settled on before.</summary>
    public event Action<int>? PageChanged;

    private bool PagesAcross => Horizontal;

    /// <summary>Shows a page, at once or in a glide; an index out of range is logged and ignored.</summary>
    public void GoToPage(int index, bool animate = true)
    {
        if (!HasContent()) return;
        int count = PageCount;
        if (index < 0 || index >= count)
        {
            Host.Log.Warning($"ScrollView \"{Node.Path}\": no page {index} (it has {count}).");
            return;
        }
        var target = PositionForDistance(PageDistance(index));
        if (animate)
        {
            StartGlide(target, index);
            return;
        }
        StopMotion();
        MoveContentTo(target);
        Settle(index);
    }

    /// <summary>How far the content is scrolled along the paging axis from its first page.</summary>
    private float Distance()
    {
        ContentBounds(out var min, out var max);
        var view = Node.LocalRect;
        return PagesAcross ? view.X - min.X : max.Y - view.YMax;
    }

    private float MaxDistance()
    {
        ContentBounds(out var min, out var max);
        var size = max - min;
        return MathF.Max(0, PagesAcross ? size.X - ViewSize.X : size.Y - ViewSize.Y);
    }

    private float PageDistance(int page) => Math.Clamp(page * PageSize, 0, MaxDistance());

    private Vector2 PositionForDistance(float distance)
    {
        var pos = _content!.AnchoredPosition;
        float now = Distance();
        if (PagesAcross) pos.X += now - distance;
        else pos.Y += distance - now;
        return pos;
    }

    private void Snap()
    {
        float s = Distance();
        // Content moving left (or up, for vertical pages) goes towards later pages.
        float speed = PagesAcross ? -Velocity.X : Velocity.Y;
        int target = MathF.Abs(speed) >= FlickVelocity
            ? (speed > 0 ? PageAfter(s) : PageBefore(s))
            : NearestPage(s);
        StartGlide(PositionForDistance(PageDistance(target)), target);
    }

    private int NearestPage(float s)
    {
        int count = PageCount, best = 0;
        float bestGap = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float gap = MathF.Abs(PageDistance(i) - s);
            if (gap < bestGap) { bestGap = gap; best = i; } // a tie keeps the lower page
        }
        return best;
    }

    private int PageAfter(float s)
    {
        int count = PageCount;
        for (int i = 0; i < count; i++) if (PageDistance(i) > s + 0.5f) return i;
        return count - 1;
    }

    private int PageBefore(float s)
    {
        for (int i = PageCount - 1; i >= 0; i--) if (PageDistance(i) < s - 0.5f) return i;
        return 0;
    }

    private void StartGlide(Vector2 target, int page)
    {
        Velocity = Vector2.Zero;
        _glideFrom = _content!.AnchoredPosition;
        _glideTo = target;
        _glideTime = 0;
        _glidePage = page;
        _glide = true;
        if (GlideDuration <= 0) StepGlide(1);
    }

    private Vector2 StepGlide(float dt)
    {
        _glideTime += GlideDuration > 0 ? dt / GlideDuration : 1;
        float t = MathF.Min(1, _glideTime);
        float k = 1 - (1 - t) * (1 - t) * (1 - t); // ease out: quick start, soft landing
        var pos = Vector2.Lerp(_glideFrom, _glideTo, k);
        MoveContentTo(pos);
        if (t >= 1)
        {
            _glide = false;
            if (_glidePage >= 0) Settle(_glidePage);
        }
        return pos;
    }

    private void Settle(int page)
    {
        if (page == CurrentPage) return;
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }
}
