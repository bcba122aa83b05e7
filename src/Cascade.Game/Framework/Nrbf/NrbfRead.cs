using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Cascade.Game.Framework.Nrbf;

/// <summary>
/// Reads records out of a decoded [MS-NRBF] stream. The decoder never makes objects of the types a stream
/// names; these helpers map only the class names we ask for and refuse anything else. Class names are matched
/// without their library and namespace, so files written under another library name still read. A member
/// that is missing reads as its default; one of the wrong kind makes the whole file unreadable.
/// </summary>
public static class NrbfRead
{
    /// <summary>Most elements a list in a save may hold; real ones hold a few dozen.</summary>
    public const int MaxListItems = 65_536;

    private static readonly PayloadOptions Options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 16 },
    };

    /// <summary>Decodes a stream whose root must be a class record named <paramref name="rootClass"/>.</summary>
    public static ClassRecord Root(Stream stream, string rootClass)
    {
        if (!NrbfDecoder.StartsWithPayloadHeader(stream))
            throw new NrbfFormatException("not an object-graph stream");
        var root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
        if (root is not ClassRecord c || !IsClass(c, rootClass))
            throw new NrbfFormatException($"the root is {Describe(root)}, not {rootClass}");
        return c;
    }

    /// <summary>True when the record's type, without library and namespace, is <paramref name="name"/>
    /// ("SaveData", "BookData+BookTaskType").</summary>
    public static bool IsClass(ClassRecord record, string name) => SimpleName(record.TypeName) == name;

    public static int Int32(ClassRecord r, string member, int fallback = 0) =>
        r.HasMember(member) ? r.GetInt32(member) : fallback;

    public static long Int64(ClassRecord r, string member, long fallback = 0) =>
        r.HasMember(member) ? r.GetInt64(member) : fallback;

    public static bool Boolean(ClassRecord r, string member, bool fallback = false) =>
        r.HasMember(member) ? r.GetBoolean(member) : fallback;

    public static DateTime DateTime(ClassRecord r, string member, DateTime fallback) =>
        r.HasMember(member) ? r.GetDateTime(member) : fallback;

    public static string? String(ClassRecord r, string member) =>
        r.HasMember(member) ? r.GetString(member) : null;

    /// <summary>A nested record of class <paramref name="className"/>, or null when absent or null.</summary>
    public static ClassRecord? Class(ClassRecord r, string member, string className)
    {
        if (!r.HasMember(member)) return null;
        var c = r.GetClassRecord(member);
        if (c != null && !IsClass(c, className))
            throw new NrbfFormatException($"{member} holds {Describe(c)}, not {className}");
        return c;
    }

    /// <summary>An enumeration member: an object with "value__" (whatever its type name), or a plain Int32.</summary>
    public static int Enum(ClassRecord r, string member, int fallback = 0)
    {
        if (!r.HasMember(member)) return fallback;
        switch (r.GetRawValue(member))
        {
            case int i: return i;
            case ClassRecord c when c.HasMember("value__"): return c.GetInt32("value__");
            case var other: throw new NrbfFormatException($"{member} holds {DescribeValue(other)}, not an enumeration");
        }
    }

    /// <summary>A generic list over Int32, or null when absent.</summary>
    public static List<int>? IntList(ClassRecord r, string member)
    {
        var list = ListRecord(r, member, "System.Int32");
        if (list == null) return null;
        var (items, size) = Items(list, member);
        if (items == null) return new List<int>();
        if (items is not SZArrayRecord<int> ints)
            throw new NrbfFormatException($"{member} holds an array of {Describe(items)}, not of Int32");
        var values = ints.GetArray();
        var result = new List<int>(size);
        for (int i = 0; i < size; i++) result.Add(values[i]);
        return result;
    }

    /// <summary>A generic list of records of class <paramref name="elementClass"/>, or null when absent. Null
    /// elements are left out.</summary>
    public static List<T>? RecordList<T>(ClassRecord r, string member, string elementClass, Func<ClassRecord, T> map) where T : class
    {
        var list = ListRecord(r, member, elementClass);
        if (list == null) return null;
        var (items, size) = Items(list, member);
        var result = new List<T>(size);
        if (items == null) return result;
        if (items is not SZArrayRecord<SerializationRecord> records)
            throw new NrbfFormatException($"{member} holds an array of {Describe(items)}, not of {elementClass}");
        var elements = records.GetArray(allowNulls: true);
        for (int i = 0; i < size; i++)
        {
            var e = elements[i];
            if (e == null) continue;
            if (e is not ClassRecord c || !IsClass(c, elementClass))
                throw new NrbfFormatException($"{member}[{i}] is {Describe(e)}, not {elementClass}");
            result.Add(map(c));
        }
        return result;
    }

    private static ClassRecord? ListRecord(ClassRecord r, string member, string elementName)
    {
        if (!r.HasMember(member)) return null;
        var c = r.GetClassRecord(member);
        if (c == null) return null;
        var t = c.TypeName;
        if (!t.IsConstructedGenericType
            || t.GetGenericTypeDefinition().FullName != NrbfListOf.ListClass
            || t.GetGenericArguments().Length != 1
            || SimpleName(t.GetGenericArguments()[0]) != SimpleNameOf(elementName))
            throw new NrbfFormatException($"{member} holds {Describe(c)}, not a list of {elementName}");
        return c;
    }

    private static (ArrayRecord? Items, int Size) Items(ClassRecord list, string member)
    {
        int size = list.GetInt32("_size");
        var items = list.GetArrayRecord("_items");
        if (items == null)
        {
            if (size != 0) throw new NrbfFormatException($"{member} claims {size} items and has none");
            return (null, 0);
        }
        if (items.Rank != 1) throw new NrbfFormatException($"{member} holds an array of rank {items.Rank}");
        int length = items.Lengths[0];
        if (length > MaxListItems) throw new NrbfFormatException($"{member} claims {length} items, more than {MaxListItems}");
        if (size < 0 || size > length) throw new NrbfFormatException($"{member} claims {size} items in an array of {length}");
        return (items, size);
    }

    /// <summary>"Ns.Outer+Inner" without namespace: "Outer+Inner". System types keep theirs ("System.Int32").</summary>
    public static string SimpleName(TypeName t)
    {
        if (t.IsNested) return SimpleName(t.DeclaringType) + "+" + t.Name;
        var full = t.FullName;
        return full.StartsWith("System.", StringComparison.Ordinal) ? full : t.Name;
    }

    private static string SimpleNameOf(string name)
    {
        if (name.StartsWith("System.", StringComparison.Ordinal)) return name;
        int plus = name.IndexOf('+');
        int dot = name.LastIndexOf('.', plus < 0 ? name.Length - 1 : plus);
        return dot < 0 ? name : name[(dot + 1)..];
    }

    private static string Describe(SerializationRecord? r) => r switch
    {
        null => "nothing",
        ClassRecord c => $"a {c.TypeName.FullName}",
        _ => $"a {r.RecordType} record",
    };

    private static string DescribeValue(object? v) => v switch
    {
        null => "nothing",
        SerializationRecord r => Describe(r),
        _ => $"a {v.GetType().Name}",
    };
}
