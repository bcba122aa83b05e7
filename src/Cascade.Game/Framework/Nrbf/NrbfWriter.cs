using System.Formats.Nrbf;
using System.Text;

namespace Cascade.Game.Framework.Nrbf;

/// <summary>
/// Writes the records of an [MS-NRBF] stream, one call per record or member value, little-endian. It knows the
/// record layouts, not the objects; <see cref="NrbfGraphWriter"/> walks an object tree over it.
/// </summary>
public sealed class NrbfWriter
{
    private readonly BinaryWriter _out;

    public NrbfWriter(Stream stream) => _out = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

    public void Flush() => _out.Flush();

    public void SerializedStreamHeader(int rootId)
    {
        _out.Write((byte)SerializationRecordType.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1); // header id
        _out.Write(1);  // major version
        _out.Write(0);  // minor version
    }

    public void BinaryLibrary(int libraryId, string name)
    {
        _out.Write((byte)SerializationRecordType.BinaryLibrary);
        _out.Write(libraryId);
        LengthPrefixedString(name);
    }

    /// <summary>A class record with full metadata; the member values follow.</summary>
    public void ClassWithMembersAndTypes(int objectId, NrbfClassLayout layout, int libraryId, Func<string, int> libraryIdOf)
    {
        _out.Write((byte)SerializationRecordType.ClassWithMembersAndTypes);
        ClassInfo(objectId, layout);
        MemberTypeInfo(layout, libraryIdOf);
        _out.Write(libraryId);
    }

    /// <summary>A class record of the system library with full metadata; the member values follow.</summary>
    public void SystemClassWithMembersAndTypes(int objectId, NrbfClassLayout layout, Func<string, int> libraryIdOf)
    {
        _out.Write((byte)SerializationRecordType.SystemClassWithMembersAndTypes);
        ClassInfo(objectId, layout);
        MemberTypeInfo(layout, libraryIdOf);
    }

    /// <summary>A class record that reuses the metadata of the earlier object <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        _out.Write((byte)SerializationRecordType.ClassWithId);
        _out.Write(objectId);
        _out.Write(metadataId);
    }

    public void BinaryObjectString(int objectId, string value)
    {
        _out.Write((byte)SerializationRecordType.BinaryObjectString);
        _out.Write(objectId);
        LengthPrefixedString(value);
    }

    public void MemberReference(int idRef)
    {
        _out.Write((byte)SerializationRecordType.MemberReference);
        _out.Write(idRef);
    }

    public void ObjectNull() => _out.Write((byte)SerializationRecordType.ObjectNull);

    /// <summary>Runs of nulls in arrays, in the shortest record that holds them.</summary>
    public void ObjectNulls(int count)
    {
        if (count <= 0) return;
        if (count == 1) { ObjectNull(); return; }
        if (count <= 255)
        {
            _out.Write((byte)SerializationRecordType.ObjectNullMultiple256);
            _out.Write((byte)count);
            return;
        }
        _out.Write((byte)SerializationRecordType.ObjectNullMultiple);
        _out.Write(count);
    }

    public void ArraySinglePrimitive(int objectId, ReadOnlySpan<int> values)
    {
        _out.Write((byte)SerializationRecordType.ArraySinglePrimitive);
        _out.Write(objectId);
        _out.Write(values.Length);
        _out.Write((byte)NrbfPrimitiveType.Int32);
        for (int i = 0; i < values.Length; i++) _out.Write(values[i]);
    }

    /// <summary>Header of an object[] array; <paramref name="length"/> element records follow.</summary>
    public void ArraySingleObject(int objectId, int length)
    {
        _out.Write((byte)SerializationRecordType.ArraySingleObject);
        _out.Write(objectId);
        _out.Write(length);
    }

    /// <summary>Header of a one-dimensional array of a class; <paramref name="length"/> element records follow.</summary>
    public void BinaryArraySingleOfClass(int objectId, int length, string elementClass, int libraryId)
    {
        _out.Write((byte)SerializationRecordType.BinaryArray);
        _out.Write(objectId);
        _out.Write((byte)0); // binary array type: single
        _out.Write(1); // rank
        _out.Write(length);
        _out.Write((byte)NrbfBinaryType.Class);
        LengthPrefixedString(elementClass);
        _out.Write(libraryId);
    }

    public void MessageEnd() => _out.Write((byte)SerializationRecordType.MessageEnd);

    // ---------------- untyped member values ----------------

    public void Int32(int v) => _out.Write(v);
    public void Int64(long v) => _out.Write(v);
    public void Boolean(bool v) => _out.Write(v ? (byte)1 : (byte)0);

    /// <summary>Ticks in the low 62 bits, the kind (0 unspecified, 1 UTC, 2 local) in the top two.</summary>
    public void DateTime(DateTime v) => _out.Write((long)((ulong)v.Ticks | ((ulong)v.Kind << 62)));

    // ---------------- parts ----------------

    private void ClassInfo(int objectId, NrbfClassLayout layout)
    {
        _out.Write(objectId);
        LengthPrefixedString(layout.Name);
        var members = layout.Members;
        _out.Write(members.Count);
        for (int i = 0; i < members.Count; i++) LengthPrefixedString(members[i].Name);
    }

    private void MemberTypeInfo(NrbfClassLayout layout, Func<string, int> libraryIdOf)
    {
        var members = layout.Members;
        for (int i = 0; i < members.Count; i++) _out.Write((byte)members[i].Type);
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            switch (m.Type)
            {
                case NrbfBinaryType.Primitive:
                case NrbfBinaryType.PrimitiveArray:
                    _out.Write((byte)m.Primitive);
                    break;
                case NrbfBinaryType.SystemClass:
                    LengthPrefixedString(m.ClassName!);
                    break;
                case NrbfBinaryType.Class:
                    LengthPrefixedString(m.ClassName!);
                    _out.Write(libraryIdOf(m.ClassLibrary!));
                    break;
            }
        }
    }

    /// <summary>The length in bytes as 7-bit groups, then UTF-8 (what BinaryWriter.Write(string) does).</summary>
    private void LengthPrefixedString(string s) => _out.Write(s);
}
