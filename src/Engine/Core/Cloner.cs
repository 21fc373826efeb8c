using System.Collections;
using System.Reflection;

namespace QuietHours.Engine.Core;

/// <summary>
/// Copies an object tree. Component fields that point into the template tree (objects, transforms,
/// components, and lists or arrays of them) are re-pointed at the copy, as a prefab instance would be.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(Runtime runtime, SceneObject template, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component original, Component copy)>();
        runtime.Lifecycle.BeginBuild();
        try
        {
            var root = CopyTree(runtime, template, parent, map, copies);
            foreach (var (_, copy) in copies) Remap(copy, map);
            foreach (var (_, copy) in copies) runtime.Lifecycle.Added(copy);
            return root;
        }
        finally { runtime.Lifecycle.EndBuild(); }
    }

    private static SceneObject CopyTree(Runtime runtime, SceneObject src, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> copies)
    {
        var o = new SceneObject(runtime, src.Name) { Tag = src.Tag, Layer = src.Layer };
        runtime.RegisterClone(o);
        map[src] = o;
        map[src.Transform] = o.Transform;
        o.Transform.LocalPosition = src.Transform.LocalPosition;
        o.Transform.LocalRotation = src.Transform.LocalRotation;
        o.Transform.LocalScale = src.Transform.LocalScale;
        if (parent != null) o.Transform.SetParent(parent, keepWorld: false);
        if (!src.ActiveSelf) o.SetActive(false);
        foreach (var c in src.Components)
        {
            if (c.Destroyed) continue;
            var copy = c.CloneFor(o);
            map[c] = copy;
            o.AddClonedComponent(copy);
            copies.Add((c, copy));
        }
        foreach (var child in src.Transform.Children) CopyTree(runtime, child.Object, o.Transform, map, copies);
        return o;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            switch (value)
            {
                case null: continue;
                case SceneObject or Transform or Component:
                    if (map.TryGetValue(value, out var mapped)) f.SetValue(copy, mapped);
                    break;
                case Array arr when IsReferenceElement(arr.GetType().GetElementType()!):
                    var newArr = (Array)arr.Clone();
                    for (int i = 0; i < newArr.Length; i++)
                        if (newArr.GetValue(i) is { } e && map.TryGetValue(e, out var m)) newArr.SetValue(m, i);
                    f.SetValue(copy, newArr);
                    break;
                case IList list when value.GetType().IsGenericType && IsReferenceElement(value.GetType().GetGenericArguments()[0]):
                    var newList = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var e in list) newList.Add(e != null && map.TryGetValue(e, out var m2) ? m2 : e);
                    f.SetValue(copy, newList);
                    break;
            }
        }
    }

    private static bool IsReferenceElement(Type t) =>
        t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
                list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsInitOnly));
            fs = list.ToArray();
            FieldCache[t] = fs;
            return fs;
        }
    }
}
