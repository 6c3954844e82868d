using System.Reflection;
using System.Reflection.Emit;

namespace Voyalume.Tests.Game;

/// <summary>
/// The game's folders form layers, and a folder may use only its own layer's code and the layers
/// below. The check reads the compiled game: every type a type names in its signatures, fields,
/// attributes and method bodies (lambdas and iterators count for the type that wrote them).
/// </summary>
public class LayeringTests
{
    // Bottom first. Folders on one line form one layer, but may still not reach each other both
    // ways; the order within a line says which one may use which.
    static readonly string[][] Layers =
    [
        ["Catalogue", "Board", "Content"],
        ["Motion"],
        ["Play", "Screens", "Rewards"],
        ["Services"],
        ["Templates"],
        ["GameApp", "Diagnostics"],
    ];

    static (int Layer, int Place) Rank(string folder)
    {
        for (int l = 0; l < Layers.Length; l++)
        {
            int i = Array.IndexOf(Layers[l], folder);
            if (i >= 0) return (l, i);
        }
        throw new InvalidOperationException("no layer for the game's folder " + folder);
    }

    /// <summary>The folder a game type lives in: the namespace part after "Voyalume", or
    /// "GameApp" for the composing class at the root.</summary>
    static string? FolderOf(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        if (t.Assembly != GameAssembly) return null;
        var ns = t.Namespace ?? "";
        if (ns == "Voyalume") return t.Name.StartsWith('<') ? null : "GameApp";
        if (!ns.StartsWith("Voyalume.", StringComparison.Ordinal)) return null;
        return ns["Voyalume.".Length..].Split('.')[0];
    }

    static readonly Assembly GameAssembly = typeof(global::Voyalume.GameApp).Assembly;

    [Fact]
    public void No_folder_of_the_game_uses_a_folder_above_it()
    {
        var arrows = new SortedSet<string>();
        foreach (var type in GameAssembly.GetTypes())
        {
            var from = FolderOf(type);
            if (from == null) continue;
            var (fl, fp) = Rank(from);
            foreach (var used in TypesUsedBy(type))
            {
                var to = FolderOf(used);
                if (to == null || to == from) continue;
                var (tl, tp) = Rank(to);
                if (tl > fl || (tl == fl && tp > fp))
                    arrows.Add($"{from} -> {to}: {Outer(type).FullName} uses {Outer(used).FullName}");
            }
        }
        Assert.True(arrows.Count == 0, "arrows running up the layers:\n" + string.Join("\n", arrows));
    }

    [Fact]
    public void The_check_sees_an_arrow_in_a_method_body()
    {
        // The map opens the play screen inside a method body only; if the reader missed bodies,
        // the check above would pass on anything.
        var used = TypesUsedBy(typeof(global::Voyalume.Screens.GameList)).Select(FolderOf).ToHashSet();
        Assert.Contains("Play", used);
    }

    static Type Outer(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static IEnumerable<Type> TypesUsedBy(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t == null) return;
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var a in t.GetGenericArguments()) Add(a);
                t = t.GetGenericTypeDefinition();
            }
            if (t.IsGenericParameter) return;
            found.Add(t);
        }

        foreach (var t in new[] { type }.Concat(NestedOf(type)))
        {
            Add(t.BaseType);
            foreach (var i in t.GetInterfaces()) Add(i);
            foreach (var a in t.CustomAttributes) Add(a.AttributeType);
            foreach (var f in t.GetFields(All)) Add(f.FieldType);
            foreach (var p in t.GetProperties(All)) Add(p.PropertyType);
            foreach (var e in t.GetEvents(All)) Add(e.EventHandlerType);
            foreach (var m in t.GetMethods(All).Cast<MethodBase>().Concat(t.GetConstructors(All)))
            {
                if (m is MethodInfo mi) Add(mi.ReturnType);
                foreach (var p in m.GetParameters()) Add(p.ParameterType);
                var body = m.GetMethodBody();
                if (body == null) continue;
                foreach (var l in body.LocalVariables) Add(l.LocalType);
                foreach (var used in TypesInIl(m, body.GetILAsByteArray() ?? [])) Add(used);
            }
        }
        return found;
    }

    static IEnumerable<Type> NestedOf(Type t)
    {
        foreach (var n in t.GetNestedTypes(All))
        {
            yield return n;
            foreach (var d in NestedOf(n)) yield return d;
        }
    }

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The types named by the tokens of a method's IL: the declaring types of the
    /// methods and fields it touches, and the types it creates, casts to or loads.</summary>
    static IEnumerable<Type> TypesInIl(MethodBase method, byte[] il)
    {
        var module = method.Module;
        Type[]? typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            if (!OpCodesByValue.TryGetValue(value, out var op)) yield break;
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                {
                    int token = BitConverter.ToInt32(il, i);
                    i += 4;
                    MemberInfo? member = null;
                    try { member = module.ResolveMember(token, typeArgs, methodArgs); }
                    catch (ArgumentException) { }
                    switch (member)
                    {
                        case Type t: yield return t; break;
                        case MethodBase mb when mb.DeclaringType != null:
                            yield return mb.DeclaringType;
                            if (mb is MethodInfo mi) yield return mi.ReturnType;
                            foreach (var p in mb.GetParameters()) yield return p.ParameterType;
                            break;
                        case FieldInfo f when f.DeclaringType != null:
                            yield return f.DeclaringType;
                            yield return f.FieldType;
                            break;
                    }
                    break;
                }
                default: i += 4; break;
            }
        }
    }
}
