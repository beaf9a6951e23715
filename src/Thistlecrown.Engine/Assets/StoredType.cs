using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;

namespace Thistlecrown.Engine;

/// <summary>How the values of a type are copied and stored.</summary>
public enum StoredKind { None, Number, Text, Attachment, Optional, Struct, Record, Array, List, Dictionary, Callback, Item, Asset }

/// <summary>What cloning, bundles and the template check need to know of a type.</summary>
public sealed class StoredType
{
    internal const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Compiling costs far more than one copy by reflection, so only a type that has been copied this often is compiled.</summary>
    private const int CopiesBeforeCompiling = 16;

    private const int No = 1;
    private const int Yes = 2;

    private static readonly ConcurrentDictionary<Type, StoredType> Known = new();

    private uint layout;
    private int size;
    private int blittable;
    private int copiesMade;
    private Action<object, object>? compiledCopy;

    private StoredType(Type type)
    {
        Type = type;
        Parts = type.IsArray ? [Of(type.GetElementType()!)] : IsContainer(type) ? [.. type.GetGenericArguments().Select(Of)] : [];
        Kind = Parts.Any(part => part.Kind == StoredKind.None) ? StoredKind.None : Classify(type);
        IsPlain = Kind is StoredKind.Number or StoredKind.Text or StoredKind.Attachment or StoredKind.Asset
            || (Kind is StoredKind.Struct or StoredKind.Optional && !MentionsObjects(type));
    }

    public Type Type { get; }
    public StoredKind Kind { get; }

    /// <summary>The element type of an array, list or optional value; the key and value types of a dictionary.</summary>
    public StoredType[] Parts { get; }

    /// <summary>Whether a clone can take the value as it is.</summary>
    public bool IsPlain { get; }

    /// <summary>The stored fields, those of base classes first.</summary>
    public StoredField[] Fields => field ??= [.. FindFields(Type)];

    /// <summary>A mark of the stored fields, by which a bundle made for another version of the game is told.</summary>
    internal uint Layout => layout != 0 ? layout : layout = Crc32.HashToUInt32(
        Encoding.UTF8.GetBytes(string.Join(' ', Fields.Select(stored => $"{stored.Info.Name}:{stored.Type.Type}"))));

    /// <summary>The size of a value type's value in memory.</summary>
    internal int Size => size != 0 ? size : size = Blittable.Measure(this);

    /// <summary>Whether the values are stored as the bytes they are in memory.</summary>
    internal bool IsBlittable
    {
        get
        {
            // One number, so that threads that ask at once never see half an answer.
            if (blittable == 0) blittable = Blittable.Decide(this) ? Yes : No;
            return blittable == Yes;
        }
    }

    /// <summary>The stored fields that a copy cannot share with its original; of a class, the others go by
    /// <see cref="CopyPlainFields"/>.</summary>
    internal StoredField[] DeepFields => field ??= [.. Fields.Where(stored => !IsCopiedPlainly(stored))];

    public static StoredType Of(Type type) => Known.GetOrAdd(type, static t => new(t));

    /// <summary>Copies the stored fields of a class that a copy may share, from one instance of it to another.</summary>
    internal void CopyPlainFields(object from, object to)
    {
        if (Volatile.Read(ref compiledCopy) is { } compiled)
        {
            compiled(from, to);
            return;
        }

        if (Interlocked.Increment(ref copiesMade) == CopiesBeforeCompiling) _ = Task.Run(CompilePlainCopyAside);
        foreach (var stored in Fields.Where(IsCopiedPlainly)) stored.Info.SetValue(to, stored.Info.GetValue(from));
    }

    /// <summary>Whether copies of the type's plain fields have come to go by compiled code.</summary>
    public bool CopiesByCompiledCode => Volatile.Read(ref compiledCopy) != null;

    internal object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    private bool IsCopiedPlainly(StoredField stored) => !Type.IsValueType && stored.Type.IsPlain && !stored.Info.IsInitOnly;

    // Compiling takes as long as a great many copies, up to milliseconds for a large class, which a window's first opening would wait
    // for; so it is done beside the game's thread, which goes on copying by reflection until the compiled copy is ready. The copy is
    // compiled on its first call, which two blank instances take, so that no copy on the game's thread waits for that either.
    private void CompilePlainCopyAside()
    {
        var copy = CompilePlainCopy();
        copy(RuntimeHelpers.GetUninitializedObject(Type), RuntimeHelpers.GetUninitializedObject(Type));
        Volatile.Write(ref compiledCopy, copy);
    }

    // Assignments between the typed fields, which spares the boxing of every value that reflection does. Emitted directly, since
    // building and compiling an expression of the same assignments costs several times more.
    private Action<object, object> CompilePlainCopy()
    {
        var method = new DynamicMethod("CopyPlainFields", null, [typeof(object), typeof(object)], Type.Module, skipVisibility: true);
        var code = method.GetILGenerator();
        var (source, target) = (code.DeclareLocal(Type), code.DeclareLocal(Type));
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, Type);
        code.Emit(OpCodes.Stloc, source);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, Type);
        code.Emit(OpCodes.Stloc, target);
        foreach (var stored in Fields.Where(IsCopiedPlainly))
        {
            code.Emit(OpCodes.Ldloc, target);
            code.Emit(OpCodes.Ldloc, source);
            code.Emit(OpCodes.Ldfld, stored.Info);
            code.Emit(OpCodes.Stfld, stored.Info);
        }
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    private static bool IsContainer(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() is var open
        && (open == typeof(List<>) || open == typeof(Dictionary<,>) || open == typeof(Nullable<>));

    private static bool MentionsObjects(Type type) =>
        type.IsValueType ? !type.IsPrimitive && type.GetFields(OwnMembers).Any(f => MentionsObjects(f.FieldType)) : type != typeof(string);

    private static StoredKind Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum) return StoredKind.Number;
        if (type == typeof(string)) return StoredKind.Text;
        if (type == typeof(ArraySegment<byte>) || type == typeof(StoredBytes)) return StoredKind.Attachment;
        if (type.IsArray) return type.IsSZArray ? StoredKind.Array : StoredKind.None;
        if (IsContainer(type))
        {
            return type.IsValueType ? StoredKind.Optional
                : type.GetGenericArguments().Length == 1 ? StoredKind.List : StoredKind.Dictionary;
        }
        if (type.IsValueType) return StoredKind.Struct;
        if (type.IsSubclassOf(typeof(Delegate))) return StoredKind.Callback;
        if (type.IsSubclassOf(typeof(SceneItem))) return StoredKind.Item;
        if (type.IsAssignableTo(typeof(Asset))) return StoredKind.Asset;
        return type.IsDefined(typeof(StoredAttribute), inherit: true) ? StoredKind.Record : StoredKind.None;
    }

    private static IEnumerable<StoredField> FindFields(Type? type) => type is null
        ? []
        : FindFields(type.BaseType).Concat(type.GetFields(OwnMembers)
            .Where(f => type.IsValueType || f.IsDefined(typeof(StoredAttribute))
                || (f.IsPublic && !f.IsInitOnly && !f.IsDefined(typeof(RunTimeAttribute))))
            .OrderBy(f => f.MetadataToken)
            .Select(f => new StoredField(f, Of(f.FieldType)))
            .Where(f => f.Type.Kind != StoredKind.None));
}

/// <summary>A field that templates store and clones copy.</summary>
public sealed record StoredField(FieldInfo Info, StoredType Type);
