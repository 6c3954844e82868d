using Voyalume.Platform.Graphics;

namespace Voyalume.Platform.Nodes;

/// <summary>
/// One object of the interface tree. Sibling order is draw order: later siblings draw on top.
/// The class is split by aspect: the tree and lifetime here, the rectangle transform in
/// Node.Transform.cs, the drawable parts in Node.Parts.cs, components in Node.Components.cs.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = new();
    bool activeSelf = true;
    string name;

    public Node(string name = "Node")
    {
        this.name = name;
    }

    public string Name
    {
        get => name;
        set { if (Values.Same(name, value)) return; name = value; Touch(); }
    }

    public Node? Parent { get; private set; }

    /// <summary>The children in draw order; a foreach over them allocates nothing.</summary>
    public ReadOnlyView<Node> Children => new(children);

    public int ChildCount => children.Count;

    /// <summary>The scene this node belongs to, or null while it is detached (a template copy being built).</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Free for the game: a tag for tests and dumps.</summary>
    public object? Tag { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>True when this node is attached to a scene and active all the way up.</summary>
    internal bool IsLive => Scene != null && ActiveInHierarchy;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasLive = IsLive;
        activeSelf = value;
        bool nowLive = IsLive;
        Touch();
        Scene?.StructureChanged();
        if (wasLive != nowLive)
        {
            if (nowLive) ActivateTree(this);
            else DeactivateTree(this, Scene);
        }
    }

    public Node AddChild(string childName)
    {
        var child = new Node(childName);
        child.SetParent(this);
        return child;
    }

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node under a new parent (last sibling, or at the given index).</summary>
    public void SetParent(Node? newParent, int index = -1)
    {
        if (newParent == this) throw new InvalidOperationException("a node cannot be its own parent");
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("a node cannot move under its own child");

        bool wasLive = IsLive;
        var oldScene = Scene;
        Parent?.children.Remove(this);
        Parent?.Touch();
        Parent = newParent;
        if (newParent != null)
        {
            if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
            else newParent.children.Insert(index, this);
        }
        SetSceneRecursive(newParent?.Scene);
        Touch();
        oldScene?.MarkChanged();
        oldScene?.StructureChanged();
        Scene?.StructureChanged();
        bool nowLive = IsLive;
        if (wasLive != nowLive)
        {
            if (nowLive) ActivateTree(this);
            else DeactivateTree(this, oldScene);
        }
    }

    internal void AttachAsRoot(Scene scene)
    {
        SetSceneRecursive(scene);
        scene.StructureChanged();
        if (IsLive) ActivateTree(this);
    }

    void SetSceneRecursive(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Touch();
        Scene?.StructureChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or walks a path such as "Inbox/Image".</summary>
    public Node? Find(string path)
    {
        var node = this;
        int start = 0;
        while (node != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Node? next = null;
            foreach (var c in node.children)
                if (!c.IsDestroyed && part.SequenceEqual(c.name)) { next = c; break; }
            node = next;
            if (slash < 0) return node;
            start = slash + 1;
        }
        return node;
    }

    /// <summary>Finds the first descendant with the name, depth first.</summary>
    public Node? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.IsDestroyed) continue;
            if (c.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    public Node GetChild(int index) => children[index];

    /// <summary>The path from the scene root, e.g. "Canvas/Panel/Button".</summary>
    public string Path => Parent == null ? name : Parent.Path + "/" + name;

    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    /// <summary>Marks the scene changed, so the host redraws the next frame.</summary>
    internal void Touch()
    {
        if (Scene != null) Scene.Changed = true;
    }

    public override string ToString() => Path;
}

public sealed partial class Node
{
    /// <summary>Removes the node from its parent without lifecycle calls (the scene's destroy step).</summary>
    internal void Detach()
    {
        var oldScene = Scene;
        Parent?.children.Remove(this);
        Parent = null;
        SetSceneRecursive(null);
        oldScene?.MarkChanged();
        oldScene?.StructureChanged();
    }

    internal void ReleaseOwnedPicture()
    {
        if (image is { OwnsPicture: true, Picture: { } p }) p.Dispose();
    }
}

/// <summary>
/// A read-only view of a node's children or components. It is a struct with a struct
/// enumerator, so walking the tree every frame (`foreach (var c in node.Children)`) allocates
/// nothing.
/// </summary>
public readonly struct ReadOnlyView<T> : IReadOnlyList<T>
{
    readonly List<T> list;

    internal ReadOnlyView(List<T> list) => this.list = list;

    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => list.GetEnumerator();
}
