using Cascade.Engine;

namespace Cascade.Game.Framework.Popups;

/// <summary>
/// Shows the pop-ups that carry <see cref="UIInterface"/> one at a time: a pop-up made while another is live
/// waits hidden, and when the shown one goes the oldest waiting one appears. Entries leave when their objects
/// are destroyed, a scene change included.
/// </summary>
public sealed class PopupQueue : Singleton<PopupQueue>
{
    private readonly List<UIInterface> _list = new(4);

    public int Count => _list.Count;
    public IReadOnlyList<UIInterface> Popups => _list;

    public void AddPopup(UIInterface popup)
    {
        if (_list.Contains(popup)) return;
        if (_list.Count > 0) popup.Node.SetActive(false);
        GameHost.Current.Log.Info("AddUIList Count" + _list.Count);
        _list.Add(popup);
    }

    public void RemovePopup(UIInterface popup)
    {
        int index = _list.IndexOf(popup);
        if (index < 0) return;
        GameHost.Current.Log.Info("RemoveUIList Count " + _list.Count);
        _list.RemoveAt(index);
        if (_list.Count == 0) return;
        var next = _list[0].Node;
        if (!next.IsDestroying) next.SetActive(true);
    }

    /// <summary>Forgets every entry; nothing is shown or hidden.</summary>
    public void Clear() => _list.Clear();
}
