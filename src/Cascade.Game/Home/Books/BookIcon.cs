using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Books;

/// <summary>
/// An image of the event's piece: the book it was made with, or <see cref="m_sprite"/> (the drone) while the
/// drones period runs; it follows a new period at once. Both pictures are square, so the image keeps its box.
/// </summary>
public sealed class BookIcon : Cascade.Engine.Component
{
    public Picture? m_sprite;

    private Image? _image;
    private Picture? _bookSprite;
    private Action? _onBookEnd;

    protected override bool Updates => false;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _bookSprite = _image?.Picture;
        Show();
        _onBookEnd = Show;
        EventCenter.Instance.AddListener(this, EventNames.BookEnd, _onBookEnd);
    }

    public void Show()
    {
        if (_image == null) return;
        bool drone = SaveDataManager.Instance.GetBookData().taskType == BookData.BookTaskType.drone;
        var picture = drone ? m_sprite : _bookSprite;
        if (picture != null) _image.Picture = picture;
    }
}
