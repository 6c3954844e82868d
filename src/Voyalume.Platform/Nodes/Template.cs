namespace Voyalume.Platform.Nodes;

/// <summary>
/// A template: a C# method that builds a node tree with its components and references, and the
/// active flag the tree is stored with. Each <see cref="Instantiate"/> builds a fresh copy.
/// A copy stored inactive gets no Awake until its opener activates it, so the opener can set its
/// fields first; a copy stored active wakes as soon as it is placed under a live parent.
/// </summary>
public sealed class Template
{
    readonly Action<Node> build;

    public Template(string name, Action<Node> build, bool storedActive = true)
    {
        Name = name;
        this.build = build;
        StoredActive = storedActive;
    }

    /// <summary>The name of each copy's root.</summary>
    public string Name { get; }

    public bool StoredActive { get; }

    /// <summary>Builds a copy as the last child of the parent (index ≥ 0 places it among the siblings).</summary>
    public Node Instantiate(Node parent, int index = -1)
    {
        var root = new Node(Name);
        // Built inactive inside the parent, so the build can reach the scene (services, art)
        // while nothing in the copy wakes before it is complete.
        root.SetActive(false);
        root.SetParent(parent, index);
        build(root);
        if (StoredActive) root.SetActive(true);
        return root;
    }
}

public sealed partial class Node
{
    /// <summary>Builds a fresh copy of the template under the parent.</summary>
    public static Node Instantiate(Template template, Node parent, int index = -1) => template.Instantiate(parent, index);
}
