using System.Numerics;

namespace Cascade.Engine;

/// <summary>
/// An object in the scene tree: a name, a transform, children and components.
/// Coordinates are logical canvas units (720x1280 reference), y up; rotation is degrees about z,
/// counter-clockwise. A node created without a parent goes to the root of the active scene.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new(4);
    private readonly List<Component> _components = new(2);
    internal readonly List<Component> DrawComponents = new(1);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private Vector2 _size;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchor = new(0.5f, 0.5f);
    internal bool DestroyQueued;
    internal bool IsSceneRoot;

    public Node(string name, Node? parent = null) : this(GameHost.Current, name, parent) { }

    internal Node(GameHost host, string name, Node? parent, bool isRoot = false)
    {
        Host = host;
        Name = name;
        IsSceneRoot = isRoot;
        if (isRoot)
        {
            _activeInHierarchy = true;
            return;
        }
        var p = parent ?? host.Scenes.ActiveScene.Root;
        p.AttachChild(this, p._children.Count);
        _activeInHierarchy = p._activeInHierarchy;
    }

    public GameHost Host { get; }
    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public IReadOnlyList<Component> Components => _components;
    /// <summary>True once the node was destroyed at the end of a frame. .NET has no "destroyed equals null".</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>True from the moment Destroy was called until it happens.</summary>
    public bool IsDestroying => DestroyQueued || IsDestroyed;
    /// <summary>Raised once, at the end of the frame in which the node is destroyed, after its components' OnDestroy.</summary>
    public event Action<Node>? Destroyed;
    /// <summary>Any value: games tag nodes with it (the engine never reads it).</summary>
    public object? Tag { get; set; }

    // ---------------- transform ----------------

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }
    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }
    /// <summary>Rect size of UI nodes (0 for plain nodes).</summary>
    public Vector2 Size { get => _size; set => _size = value; }
    /// <summary>Where the node's origin sits inside its rect: (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }
    /// <summary>Point of the parent's rect that <see cref="LocalPosition"/> is measured from.</summary>
    public Vector2 Anchor { get => _anchor; set => _anchor = value; }
    /// <summary>When set, the rect takes the parent's size (full-screen panels and backdrops).</summary>
    public bool StretchToParent { get; set; }

    public Vector2 AnchoredPosition
    {
        get => new(_localPosition.X, _localPosition.Y);
        set => _localPosition = new Vector3(value.X, value.Y, _localPosition.Z);
    }

    /// <summary>The rect's size after stretching.</summary>
    public Vector2 RectSize => StretchToParent && Parent != null ? Parent.RectSize : _size;

    /// <summary>The node's rect in its own space.</summary>
    public RectF LocalRect
    {
        get
        {
            var s = RectSize;
            return new RectF(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Local transform: scale, then rotate, then move to the anchored position.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var offset = AnchorOffset();
            var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
            if (_localRotation != 0) m *= Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f));
            m.M31 = 0; m.M32 = 0;
            m *= Matrix3x2.CreateTranslation(_localPosition.X + offset.X, _localPosition.Y + offset.Y);
            return m;
        }
    }

    private Vector2 AnchorOffset()
    {
        if (Parent == null || StretchToParent) return Vector2.Zero;
        var ps = Parent.RectSize;
        if (ps.X == 0 && ps.Y == 0) return Vector2.Zero;
        return (_anchor - Parent._pivot) * ps;
    }

    /// <summary>Local-to-canvas transform.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null && !p.IsSceneRoot; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>Position in canvas space (z kept from the local position).</summary>
    public Vector3 Position
    {
        get
        {
            var w = WorldMatrix;
            return new Vector3(w.M31, w.M32, _localPosition.Z);
        }
        set
        {
            if (Parent == null || Parent.IsSceneRoot) { _localPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv) - AnchorOffset();
            _localPosition = new Vector3(local.X, local.Y, value.Z);
        }
    }

    /// <summary>Product of the scales up the tree (lossy under rotation, as engines have it).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null && !p.IsSceneRoot; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    public float Rotation
    {
        get
        {
            float r = _localRotation;
            for (var p = Parent; p != null && !p.IsSceneRoot; p = p.Parent) r += p._localRotation;
            return r;
        }
    }

    public Vector2 WorldToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    public Vector2 LocalToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>Draw-order override: a node with one is drawn after the normal tree, by order (stable).</summary>
    public int? SortOrder { get; set; }

    // ---------------- hierarchy ----------------

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        bool parentActive = Parent == null ? IsSceneRoot : Parent._activeInHierarchy;
        PropagateActive(parentActive && active);
    }

    private void PropagateActive(bool nowActive)
    {
        if (_activeInHierarchy == nowActive) return;
        _activeInHierarchy = nowActive;
        if (nowActive)
        {
            // A component may switch its own node off while waking (a queued pop-up hides itself); then the
            // rest of the subtree stays asleep until the node is switched on again.
            for (int i = 0; i < _components.Count && _activeInHierarchy; i++) Host.ActivateComponent(_components[i]);
            for (int i = 0; i < _children.Count && _activeInHierarchy; i++)
                if (_children[i]._activeSelf) _children[i].PropagateActive(true);
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) Host.DeactivateComponent(_components[i]);
            for (int i = 0; i < _children.Count; i++) _children[i].PropagateActive(false);
        }
    }

    internal void RefreshComponentEnabled(Component c)
    {
        if (!_activeInHierarchy) return;
        if (c.Enabled) Host.ActivateComponent(c);
        else Host.DeactivateComponent(c);
    }

    public Node? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    /// <summary>Finds a descendant by a path of child names separated by '/' ("Canvas/UIRoot").</summary>
    public Node? Find(string path)
    {
        Node? cur = this;
        int start = 0;
        while (cur != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Node? next = null;
            for (int i = 0; i < cur._children.Count; i++)
            {
                var ch = cur._children[i];
                if (!ch.IsDestroyed && part.SequenceEqual(ch.Name)) { next = ch; break; }
            }
            cur = next;
            if (slash < 0) return cur;
            start = slash + 1;
        }
        return cur;
    }

    /// <summary>Depth-first search for the first descendant with this name.</summary>
    public Node? FindDeep(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.Name == name && !c.IsDestroyed) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public string Path
    {
        get
        {
            if (Parent == null || Parent.IsSceneRoot) return Name;
            return Parent.Path + "/" + Name;
        }
    }

    public int SiblingIndex => Parent == null ? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this node under another parent; with <paramref name="keepWorldPosition"/> it stays where it is on screen.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = true)
    {
        if (IsSceneRoot) throw new InvalidOperationException("A scene root has no parent.");
        var target = parent ?? Host.Scenes.ActiveScene.Root;
        for (var p = target; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A node cannot become its own descendant.");
        Vector3 world = default;
        Vector3 scale = default;
        float rot = 0;
        if (keepWorldPosition) { world = Position; scale = LossyScale; rot = Rotation; }
        Parent?._children.Remove(this);
        Parent = null;
        target.AttachChild(this, target._children.Count);
        if (keepWorldPosition)
        {
            var ps = target.IsSceneRoot ? Vector3.One : target.LossyScale;
            float pr = target.IsSceneRoot ? 0 : target.Rotation;
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            _localRotation = rot - pr;
            Position = world;
        }
        PropagateActive(target._activeInHierarchy && _activeSelf);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private void AttachChild(Node child, int index)
    {
        child.Parent = this;
        _children.Insert(index, child);
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>Makes a new child node.</summary>
    public Node CreateChild(string name) => new(Host, name, this);

    // ---------------- components ----------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("The component is already on a node.");
        component.Node = this;
        _components.Add(component);
        if (component.Draws) DrawComponents.Add(component);
        if (_activeInHierarchy) Host.ActivateComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var ch = _children[i];
            if (!includeInactive && !ch._activeSelf) continue;
            var found = ch.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) results.Add(t);
        for (int i = 0; i < _children.Count; i++)
        {
            var ch = _children[i];
            if (!includeInactive && !ch._activeSelf) continue;
            ch.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null && !n.IsSceneRoot; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        DrawComponents.Remove(c);
    }

    // ---------------- life ----------------

    /// <summary>Destroys this node and its subtree at the end of this frame (or after <paramref name="delay"/> seconds).</summary>
    public void Destroy(float delay = 0)
    {
        if (IsDestroying || IsSceneRoot) return;
        if (delay > 0)
        {
            Host.Scheduler.After(delay, () => Destroy(0), this, "__destroy");
            return;
        }
        DestroyQueued = true;
        Host.QueueDestroy(this);
    }

    /// <summary>Keeps this top-level node (and its subtree) across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = this;
        while (root.Parent != null && !root.Parent.IsSceneRoot) root = root.Parent;
        if (root.Parent == Host.PersistentRoot) return;
        root.SetParent(Host.PersistentRoot, false);
    }

    public override string ToString() => Path;

    // Destruction itself: children first, then components, then detach.
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].DestroyNow();
        if (_activeInHierarchy)
            for (int i = 0; i < _components.Count; i++) Host.DeactivateComponent(_components[i]);
        for (int i = 0; i < _components.Count; i++) Host.DestroyComponentNow(_components[i], false);
        _components.Clear();
        DrawComponents.Clear();
        Host.ForgetNode(this);
        _activeInHierarchy = false;
        IsDestroyed = true;
        DetachFromParent();
        var handler = Destroyed;
        Destroyed = null;
        if (handler != null) Host.Invoke(() => handler(this));
    }
}
