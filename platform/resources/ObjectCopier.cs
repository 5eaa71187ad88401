/*
 * Copying runs in three passes inside one call to Copy. CopyTree first walks the tree from parent
 * to child, creating the objects and component copies and recording each original beside its
 * counterpart in a map keyed by reference. Remap then rewrites the fields of the component copies
 * through RemapValue, and only after that are the components attached and told they were copied.
 * The map must be complete before any field is rewritten, because a component may refer to an
 * object that comes later in the walk.
 */
using System.Collections;
using System.Reflection;

namespace SwimRace.Platform;

/// <summary>
/// Copies an object tree with its components. A field of a copied component that refers to an object, transform or
/// component inside the original tree is pointed at its counterpart in the copy; lists and arrays are copied, so the
/// copy never shares them; delegates are dropped so the copy does not call the original's listeners;
/// anything else (meshes, materials, clips) is shared, as assets are.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Field lists found by FieldsOf, kept per concrete component type so that reflection walks a
    /// type's hierarchy once.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(Engine engine, SceneObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(SceneObject Target, Component Copy)>();
        var root = CopyTree(engine, original, parent, map, copies);
        foreach (var (_, component) in copies) Remap(component, map);
        // A separate loop, so OnCopied first runs when no component copy is still waiting for its
        // fields to be remapped.
        foreach (var (target, component) in copies)
        {
            target.AddComponent(component);
            component.OnCopied();
        }
        return root;
    }

    private static SceneObject CopyTree(Engine engine, SceneObject source, Transform? parent, Dictionary<object, object> map, List<(SceneObject, Component)> copies)
    {
        var target = engine.CreateObject(source.Name, parent);
        target.Tag = source.Tag;
        target.Layer = source.Layer;
        target.Transform.LocalPosition = source.Transform.LocalPosition;
        target.Transform.LocalRotation = source.Transform.LocalRotation;
        target.Transform.LocalScale = source.Transform.LocalScale;
        target.SetActive(source.ActiveSelf);
        map[source] = target;
        map[source.Transform] = target.Transform;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // original reference.
            if (component.IsDestroyed) continue;
            var copy = component.CopyForTemplate();
            map[component] = copy;
            copies.Add((target, copy));
        }
        foreach (var child in source.Transform.Children) CopyTree(engine, child.SceneObject, target.Transform, map, copies);
        return target;
    }

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null) continue;
            field.SetValue(component, RemapValue(value, field.FieldType, map));
        }
    }

    /// <summary>
    /// Recurses through nested lists and arrays. For example, a list holding a child of the tree,
    /// null and an outside object becomes a new list holding the child's copy, null and that same
    /// outside object.
    /// </summary>
    private static object? RemapValue(object value, Type declaredType, Dictionary<object, object> map)
    {
        switch (value)
        {
            case Delegate:
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var counterpart) ? counterpart : value;
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                var copiedArray = (Array)array.Clone();
                for (var i = 0; i < copiedArray.Length; i++)
                {
                    var element = copiedArray.GetValue(i);
                    if (element is not null) copiedArray.SetValue(RemapValue(element, element.GetType(), map), i);
                }
                return copiedArray;
            // Elements of a value type are cloned as they are, so references held inside a struct
            // are not remapped.
            case Array valueArray:
                return valueArray.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copiedList = (IList)Activator.CreateInstance(value.GetType())!;
                // Nulls are added too, which keeps the remaining elements at their original
                // indexes.
                foreach (var element in list) copiedList.Add(element is null ? null : RemapValue(element, element.GetType(), map));
                return copiedList;
            default:
                return value;
        }
    }

    /// <summary>
    /// The instance fields a component type declares below the engine's own base classes.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is asked for its own declared fields.
        for (var current = type; current is not null && current != typeof(Component) && current != typeof(Behaviour); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        var result = fields.ToArray();
        FieldsByType[type] = result;
        return result;
    }
}
