/*
 * Holds a node's components and takes them through activation as the tree changes. SetActive and
 * SetParent call ActivateTree or DeactivateTree when a node becomes live or stops being so; these
 * gather the affected components in a pooled list, then pass them to the scene, which runs the
 * callbacks. The walks visit a node before its children, and Scene updates components in that same
 * order.
 */
namespace Voyalume.Platform.Nodes;

public sealed partial class Node
{
    readonly List<Component> components = new();

    public ReadOnlyView<Component> Components => new(components);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("component already attached");
        component.Node = this;
        components.Add(component);
        Scene?.StructureChanged();
        // On a node that is not live the component is only stored, and ActivateTree wakes it
        // later. Awake must come first, since RunEnable ignores a component that has not awoken.
        if (IsLive)
        {
            Scene!.RunAwake(component);
            Scene.RunEnable(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    /// <summary>
    /// Searches depth first, this node before its children, and includes inactive nodes.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Awake and enable, in tree order, every component that has just become live.</summary>
    static void ActivateTree(Node root)
    {
        var scene = root.Scene!;
        // Awake for the whole newly live subtree first, then OnEnable, as one activation.
        var list = scene.RentComponentList();
        Collect(root, list);
        // Callbacks may change the tree, so both loops walk a snapshot and check again: an earlier
        // Awake may have destroyed or deactivated a later entry.
        foreach (var c in list) if (!c.destroyed && c.Node.IsLive) scene.RunAwake(c);
        foreach (var c in list) if (!c.destroyed && c.Node.IsLive) scene.RunEnable(c);
        scene.ReturnComponentList(list);
    }

    static void DeactivateTree(Node root, Scene? scene)
    {
        if (scene == null)
        {
            // Detached from the scene: components just stop being enabled.
            foreach (var n in root.SelfAndDescendants())
                foreach (var c in n.components) c.enabledNow = false;
            return;
        }
        var list = scene.RentComponentList();
        CollectEnabled(root, list);
        foreach (var c in list) scene.RunDisable(c);
        scene.ReturnComponentList(list);
    }

    static void Collect(Node n, List<Component> into)
    {
        // An inactive child ends the walk here; its subtree wakes on its own SetActive(true).
        if (!n.activeSelf || n.IsDestroyed) return;
        into.AddRange(n.components);
        foreach (var c in n.children) Collect(c, into);
    }

    static void CollectEnabled(Node n, List<Component> into)
    {
        // Tests enabledNow rather than activeSelf, which SetActive has already cleared on the
        // root.
        foreach (var c in n.components) if (c.enabledNow) into.Add(c);
        foreach (var c in n.children) CollectEnabled(c, into);
    }

    internal void CollectLiveComponents(List<Component> into)
    {
        if (!activeSelf || IsDestroyed) return;
        foreach (var c in components) if (c.enabledNow && !c.destroyed) into.Add(c);
        foreach (var c in children) c.CollectLiveComponents(into);
    }

    internal void RemoveComponentsOnDestroy()
    {
        // Called after the subtree's OnDestroy callbacks, which can therefore still read
        // Components.
        components.Clear();
    }
}
