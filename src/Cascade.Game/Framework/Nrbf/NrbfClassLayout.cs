
namespace Cascade.Game.Framework.Nrbf;

/// <summary>One member of a class record: its name and how its value is typed in the stream.</summary>
public readonly record struct NrbfMember(string Name, NrbfBinaryType Type, NrbfPrimitiveType Primitive = default, string? ClassName = null, string? ClassLibrary = null)
{
    public static NrbfMember Int32(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);
    public static NrbfMember Int64(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Int64);
    public static NrbfMember Boolean(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean);
    public static NrbfMember DateTime(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.DateTime);
    public static NrbfMember String(string name) => new(name, NrbfBinaryType.String);
    public static NrbfMember PrimitiveArray(string name, NrbfPrimitiveType element) => new(name, NrbfBinaryType.PrimitiveArray, element);
    /// <summary>A member holding an object of a class of <paramref name="library"/>.</summary>
    public static NrbfMember Class(string name, string className, string library) => new(name, NrbfBinaryType.Class, default, className, library);
    /// <summary>A member holding an object of a class of the system library.</summary>
    public static NrbfMember SystemClass(string name, string className) => new(name, NrbfBinaryType.SystemClass, default, className);
}

/// <summary>
/// The shape of a class record: its type name, its library (null for the system library) and its members in
/// stream order. The first object of a layout carries the metadata; later ones point back to it.
/// </summary>
public sealed class NrbfClassLayout
{
    public NrbfClassLayout(string name, string? library, params NrbfMember[] members)
    {
        Name = name;
        Library = library;
        Members = members;
    }

    public string Name { get; }
    public string? Library { get; }
    public IReadOnlyList<NrbfMember> Members { get; }
}
