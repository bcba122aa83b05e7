using System.Formats.Nrbf;
using System.Runtime.InteropServices;

namespace Cascade.Game.Framework.Nrbf;

/// <summary>Writes one record object's class record and its member values, in layout order.</summary>
public delegate void NrbfRecordWrite(NrbfGraphWriter g, int objectId, object record);

/// <summary>
/// Writes an object tree as an [MS-NRBF] stream the way the system's object-graph writer lays it out: the root
/// first, every nested object as a reference to a record written after the current one (breadth first), the
/// metadata of a class once and then reused, libraries just before their first use, enumeration values inline
/// as an object with one "value__" member, and lists as the system's generic list (item array, size, version).
/// </summary>
public sealed class NrbfGraphWriter
{
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private enum Kind : byte { Record, IntList, IntArray, RecordList, RecordArray }

    private readonly record struct Pending(Kind Kind, int Id, object Obj, NrbfRecordWrite? Write, NrbfListOf? List);

    private readonly NrbfWriter _w;
    private readonly Queue<Pending> _queue = new();
    private readonly Dictionary<string, int> _libraries = new(StringComparer.Ordinal);
    private readonly Dictionary<NrbfClassLayout, int> _metadata = new(ReferenceEqualityComparer.Instance);
    private readonly Func<string, int> _libraryIdOf;
    private int _lastId;

    private NrbfGraphWriter(Stream stream)
    {
        _w = new NrbfWriter(stream);
        _libraryIdOf = LibraryId;
    }

    /// <summary>Writes the whole tree under <paramref name="root"/> as one stream.</summary>
    public static byte[] Write(object root, NrbfRecordWrite writeRoot)
    {
        using var ms = new MemoryStream(4096);
        var g = new NrbfGraphWriter(ms);
        g.WriteTree(root, writeRoot);
        return ms.ToArray();
    }

    private void WriteTree(object root, NrbfRecordWrite writeRoot)
    {
        int rootId = NewId();
        _w.SerializedStreamHeader(rootId);
        _queue.Enqueue(new Pending(Kind.Record, rootId, root, writeRoot, null));
        while (_queue.Count > 0)
        {
            var p = _queue.Dequeue();
            switch (p.Kind)
            {
                case Kind.Record: p.Write!(this, p.Id, p.Obj); break;
                case Kind.IntList: WriteIntList(p.Id, (List<int>)p.Obj); break;
                case Kind.IntArray: _w.ArraySinglePrimitive(p.Id, CollectionsMarshal.AsSpan((List<int>)p.Obj)); break;
                case Kind.RecordList: WriteRecordList(p.Id, (System.Collections.IList)p.Obj, p.List!); break;
                case Kind.RecordArray: WriteRecordArray(p.Id, (System.Collections.IList)p.Obj, p.List!); break;
            }
        }
        _w.MessageEnd();
        _w.Flush();
    }

    private int NewId() => ++_lastId;

    private int LibraryId(string name)
    {
        if (_libraries.TryGetValue(name, out int id)) return id;
        id = NewId();
        _w.BinaryLibrary(id, name);
        _libraries[name] = id;
        return id;
    }

    /// <summary>Starts a class record; its member values follow with the calls below, in layout order.</summary>
    public void BeginClass(int objectId, NrbfClassLayout layout)
    {
        if (_metadata.TryGetValue(layout, out int metadataId))
        {
            _w.ClassWithId(objectId, metadataId);
            return;
        }
        // Every library the record names must be in the stream before the record.
        var members = layout.Members;
        for (int i = 0; i < members.Count; i++)
            if (members[i].Type == NrbfBinaryType.Class) LibraryId(members[i].ClassLibrary!);
        if (layout.Library == null) _w.SystemClassWithMembersAndTypes(objectId, layout, _libraryIdOf);
        else _w.ClassWithMembersAndTypes(objectId, layout, LibraryId(layout.Library), _libraryIdOf);
        _metadata[layout] = objectId;
    }

    public void Int32(int v) => _w.Int32(v);
    public void Int64(long v) => _w.Int64(v);
    public void Boolean(bool v) => _w.Boolean(v);
    public void DateTime(DateTime v) => _w.DateTime(v);

    public void String(string? s)
    {
        if (s == null) _w.ObjectNull();
        else _w.BinaryObjectString(NewId(), s);
    }

    /// <summary>A nested record: null, or a reference to its record written later.</summary>
    public void Object(object? record, NrbfRecordWrite write)
    {
        if (record == null) { _w.ObjectNull(); return; }
        int id = NewId();
        _queue.Enqueue(new Pending(Kind.Record, id, record, write, null));
        _w.MemberReference(id);
    }

    /// <summary>An enumeration value, written in place as an object of its type with one Int32 "value__".</summary>
    public void Enum(NrbfClassLayout enumLayout, int value)
    {
        BeginClass(NewId(), enumLayout);
        _w.Int32(value);
    }

    public void IntList(List<int>? list)
    {
        if (list == null) { _w.ObjectNull(); return; }
        int id = NewId();
        _queue.Enqueue(new Pending(Kind.IntList, id, list, null, null));
        _w.MemberReference(id);
    }

    public void RecordList<T>(List<T>? list, NrbfListOf of) where T : class?
    {
        if (list == null) { _w.ObjectNull(); return; }
        int id = NewId();
        _queue.Enqueue(new Pending(Kind.RecordList, id, list, null, of));
        _w.MemberReference(id);
    }

    private void WriteIntList(int id, List<int> list)
    {
        BeginClass(id, NrbfListOf.Int32Layout);
        int itemsId = NewId();
        _queue.Enqueue(new Pending(Kind.IntArray, itemsId, list, null, null));
        _w.MemberReference(itemsId);
        _w.Int32(list.Count);
        _w.Int32(0); // version: only counts changes within one process
    }

    private void WriteRecordList(int id, System.Collections.IList list, NrbfListOf of)
    {
        BeginClass(id, of.Layout);
        int itemsId = NewId();
        _queue.Enqueue(new Pending(Kind.RecordArray, itemsId, list, null, of));
        _w.MemberReference(itemsId);
        _w.Int32(list.Count);
        _w.Int32(0);
    }

    private void WriteRecordArray(int id, System.Collections.IList list, NrbfListOf of)
    {
        int libraryId = LibraryId(of.ElementLibrary);
        _w.BinaryArraySingleOfClass(id, list.Count, of.ElementClass, libraryId);
        int nulls = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item == null) { nulls++; continue; }
            _w.ObjectNulls(nulls);
            nulls = 0;
            Object(item, of.WriteElement);
        }
        _w.ObjectNulls(nulls);
    }
}

/// <summary>How a list of records is written: the list class's layout and how each element is written.</summary>
public sealed class NrbfListOf
{
    public const string ListClass = "System.Collections.Generic.List`1";

    /// <summary>The generic list over Int32.</summary>
    public static readonly NrbfClassLayout Int32Layout = new(
        $"{ListClass}[[System.Int32, {NrbfGraphWriter.SystemLibrary}]]", null,
        NrbfMember.PrimitiveArray("_items", NrbfPrimitiveType.Int32),
        NrbfMember.Int32("_size"),
        NrbfMember.Int32("_version"));

    public NrbfListOf(string elementClass, string elementLibrary, NrbfRecordWrite writeElement)
    {
        ElementClass = elementClass;
        ElementLibrary = elementLibrary;
        WriteElement = writeElement;
        Layout = new NrbfClassLayout(
            $"{ListClass}[[{elementClass}, {elementLibrary}]]", null,
            NrbfMember.Class("_items", elementClass + "[]", elementLibrary),
            NrbfMember.Int32("_size"),
            NrbfMember.Int32("_version"));
    }

    public string ElementClass { get; }
    public string ElementLibrary { get; }
    public NrbfRecordWrite WriteElement { get; }
    public NrbfClassLayout Layout { get; }
}
