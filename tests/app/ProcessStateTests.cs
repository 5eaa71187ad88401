using System.Collections;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace SwimRace.App.Tests;

/// <summary>
/// Process-wide state has one door: every type of ours with a static field that can be assigned has its own reset,
/// and the shared reset puts each such field back to the value a fresh process starts with. A fresh process is our
/// assemblies loaded once more into a context of their own, so its values come from the field initialisers themselves.
/// </summary>
public sealed class ProcessStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void EveryTypeWithAMutableStaticFieldHasItsOwnReset()
    {
        var missing = MutableStatics()
            .GroupBy(field => field.DeclaringType!)
            .Where(fields => fields.Key.GetMethod(ProcessState.ResetName, Statics, Type.EmptyTypes) is null)
            .Select(fields => $"{fields.Key.FullName} has no {ProcessState.ResetName}() for {string.Join(", ", fields.Select(Name))}")
            .ToList();

        Assert.True(missing.Count == 0,
            $"Each type with a static field that can be assigned needs an internal static {ProcessState.ResetName}() that puts it back:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheSharedResetPutsEveryMutableStaticBackAsAFreshProcessHasIt()
    {
        var fresh = new FreshProcess();
        try
        {
            var fields = MutableStatics();
            var collections = StateCollections();
            var freshValues = fields.Concat(collections).ToDictionary(field => field, fresh.ValueOf);
            foreach (var field in fields)
            {
                if (LeftOver(field.FieldType, freshValues[field], out var leftOver)) field.SetValue(null, leftOver);
            }
            foreach (var field in collections) LeaveAnEntry(field.GetValue(null)!, freshValues[field]);

            ProcessState.Reset();

            var wrong = fields.Concat(collections).Where(field => !Same(field.GetValue(null), freshValues[field])).ToList();
            var report = wrong.Select(field => $"{field.DeclaringType!.FullName}.{Name(field)} is {Show(field.GetValue(null))} after the shared reset; a fresh process has {Show(freshValues[field])}").ToList();
            // What the resets missed must not spoil the tests that run after this one.
            foreach (var field in wrong.Except(collections)) field.SetValue(null, field.FieldType.IsInstanceOfType(freshValues[field]) ? freshValues[field] : null);
            foreach (var field in wrong.Intersect(collections)) (field.GetValue(null) as IList)?.Clear();
            Assert.True(wrong.Count == 0, $"Each field must be put back by its type's {ProcessState.ResetName}():\n" + string.Join("\n", report));
        }
        finally
        {
            fresh.Unload();
        }
    }

    /// <summary>
    /// Every static field of our types that code can assign: not a constant, not read-only, not the compiler's own cache.
    /// An auto-property's backing field counts as its property.
    /// </summary>
    private static List<FieldInfo> MutableStatics() =>
        ProcessState.OurAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.Name.Contains('<') && !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.IsInitOnly && (!field.Name.StartsWith('<') || field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)))
            .ToList();

    /// <summary>
    /// The read-only collections of the types that hold process-wide state (those with a reset): their entries are
    /// state as much as an assignable field is. Tables that never change start full and keep their size.
    /// </summary>
    private static List<FieldInfo> StateCollections() =>
        ProcessState.OurAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.GetMethod(ProcessState.ResetName, Statics, Type.EmptyTypes) is not null)
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => field.IsInitOnly && typeof(ICollection).IsAssignableFrom(field.FieldType))
            .ToList();

    /// <summary>
    /// Adds one empty entry to a collection that a fresh process starts empty, as a test might leave one behind.
    /// </summary>
    private static void LeaveAnEntry(object collection, object? fresh)
    {
        if (fresh is not ICollection { Count: 0 }) return;
        var types = collection.GetType().GetGenericArguments();
        if (collection is IList list && types is [var itemType]) list.Add(Empty(itemType));
        else if (collection is IDictionary dictionary && types is [var keyType, var valueType] && LeftOver(keyType, Empty(keyType), out var key) && key is not null)
        {
            dictionary.Add(key, Empty(valueType));
        }
    }

    private static object? Empty(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static string Name(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>
    /// A value unlike <paramref name="fresh"/> for a field of <paramref name="type"/>, as a test might leave behind;
    /// false where none can be made safely (an abstract type, or something that holds a resource a reset may release).
    /// </summary>
    private static bool LeftOver(Type type, object? fresh, out object? leftOver)
    {
        leftOver = null;
        if (type == typeof(bool)) leftOver = !(bool)fresh!;
        else if (type == typeof(string)) leftOver = (string?)fresh + " left over";
        else if (type.IsEnum) leftOver = Enum.ToObject(type, Convert.ToInt64(fresh) + 1);
        else if (type.IsPrimitive) leftOver = Convert.ChangeType(Convert.ToDouble(fresh) + 1, type);
        else if (type == typeof(DateTime)) leftOver = ((DateTime)fresh!).AddDays(1);
        else if (type == typeof(Vector2)) leftOver = (Vector2)fresh! + Vector2.One;
        else if (type == typeof(Vector3)) leftOver = (Vector3)fresh! + Vector3.One;
        else if (type.IsValueType) leftOver = RuntimeHelpers.GetUninitializedObject(type);
        else if (fresh is not null) leftOver = null;
        else if (typeof(Delegate).IsAssignableFrom(type)) leftOver = DoNothing(type);
        else if (type.IsArray) leftOver = Array.CreateInstance(type.GetElementType()!, 1);
        else if (type.IsAbstract || type.IsInterface || typeof(IDisposable).IsAssignableFrom(type)) return false;
        else leftOver = RuntimeHelpers.GetUninitializedObject(type);
        return true;
    }

    private static Delegate DoNothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// Whether a value now matches a fresh process's, as far as values of two processes compare: numbers, texts and
    /// the framework's own values by value, collections by size, delegates by method, our structures field by field,
    /// and our objects by being there at all.
    /// </summary>
    private static bool Same(object? now, object? fresh)
    {
        if (now is null || fresh is null) return now is null && fresh is null;
        var type = now.GetType();
        if (type.IsEnum) return Convert.ToInt64(now) == Convert.ToInt64(fresh);
        if (now is Delegate action) return fresh is Delegate freshAction && action.Method.Name == freshAction.Method.Name;
        if (now is ICollection collection) return fresh is ICollection freshCollection && collection.Count == freshCollection.Count;
        if (!ProcessState.IsOurs(type.Assembly.GetName())) return now.Equals(fresh);
        if (!type.IsValueType) return true;
        var freshType = fresh.GetType();
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(field => Same(field.GetValue(now), freshType.GetField(field.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(fresh)));
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        ICollection collection => $"a {value.GetType().Name} of {collection.Count}",
        _ => $"{value} ({value.GetType().Name})",
    };

    /// <summary>
    /// Our assemblies loaded anew, so their statics hold what a process that has just started holds.
    /// </summary>
    private sealed class FreshProcess() : AssemblyLoadContext("fresh process", isCollectible: true)
    {
        /// <summary>
        /// The value <paramref name="field"/> has in the fresh process.
        /// </summary>
        public object? ValueOf(FieldInfo field)
        {
            var assembly = LoadFromAssemblyName(field.DeclaringType!.Assembly.GetName());
            var type = assembly.GetType(field.DeclaringType.FullName!, throwOnError: true)!;
            return type.GetField(field.Name, Statics)!.GetValue(null);
        }

        protected override Assembly? Load(AssemblyName name) =>
            ProcessState.IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}
