/*
 * Turns a record into tagged bytes and back. Write puts the magic number and version ahead of one
 * value, and Read checks both before reading that value. WriteValue and ReadValue walk the same
 * SavedType descriptions, calling themselves for elements, reactive contents and fields, so a
 * change of layout in one needs the same change in the other and in Skip, which steps over values
 * by tag alone. Write and Read each make their own writer or reader, and no state is kept between
 * calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using R3;
using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>
/// The binary form of a saved record. Values are tagged so that unknown members can be passed over, but the file names no
/// types: a record is read only into the declared fields of the type asked for, so a file cannot make the game build
/// objects of its choosing.
/// </summary>
internal static class BinarySaveFormat
{
    private const uint Magic = 0x56534156; // "VASV" little-endian
    private const byte Version = 1;
    /// <summary>
    /// The root is at depth 0, so a value at depth 64 passes and one at 65 throws. On writing, this
    /// also ends an object graph that refers back to itself before the stack overflows.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// These numbers are stored in the files, so renumbering one would make existing saves misread.
    /// A new form needs a new number and cases in WriteValue, ReadValue and Skip.
    /// </summary>
    private enum Tag : byte
    {
        Boolean = 1,
        Integer = 2,
        Unsigned = 3,
        Single = 4,
        Double = 5,
        Text = 6,
        Vector = 7,
        List = 8,
        Record = 9,
    }

    public static byte[] Write(object root)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Version);
            WriteValue(writer, RootType(root.GetType()), root, 0);
        }
        return memory.ToArray();
    }

    public static object Read(Stream stream, Type type)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        if (reader.ReadUInt32() != Magic)
            throw new InvalidDataException("Not a saved game state.");
        var version = reader.ReadByte();
        if (version != Version)
            throw new InvalidDataException($"Saved game state of unknown version {version}.");
        return ReadValue(reader, RootType(type), 0);
    }

    /// <summary>A root record need not be marked serialisable; only nested ones must.</summary>
    private static SavedType RootType(Type type) =>
        SaveContract.Describe(type) ?? SavedType.RootRecord(type)
        ?? throw new NotSupportedException($"A {type.Name} has no saved form.");

    private static void WriteValue(BinaryWriter writer, SavedType type, object? value, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidOperationException("A saved record nests too deeply.");
        // No tag stands for null, so what Absent returns is written instead, and the reader cannot
        // tell the two apart.
        value ??= type.Absent();
        switch (type.Kind)
        {
            case SavedKind.Boolean:
                writer.Write((byte)Tag.Boolean);
                writer.Write((bool)value);
                break;
            case SavedKind.Integer or SavedKind.Enumeration:
                var integer = type.Kind == SavedKind.Enumeration ? Enum.GetUnderlyingType(type.Type) : type.Type;
                // A ulong may exceed 9223372036854775807, where Convert.ToInt64 throws, so it has
                // its own tag. Other integers are widened to a long: an int 5 takes nine bytes
                // with its tag.
                if (integer == typeof(ulong))
                {
                    writer.Write((byte)Tag.Unsigned);
                    writer.Write(Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                }
                else
                {
                    writer.Write((byte)Tag.Integer);
                    writer.Write(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                }
                break;
            case SavedKind.Real when value is float single:
                writer.Write((byte)Tag.Single);
                writer.Write(single);
                break;
            case SavedKind.Real:
                writer.Write((byte)Tag.Double);
                writer.Write((double)value);
                break;
            case SavedKind.Text:
                writer.Write((byte)Tag.Text);
                writer.Write((string)value);
                break;
            case SavedKind.Vector:
                var channels = Channels(value);
                writer.Write((byte)Tag.Vector);
                writer.Write((byte)channels.Length);
                foreach (var channel in channels)
                    writer.Write(channel);
                break;
            case SavedKind.List:
                var items = (System.Collections.IList)value;
                writer.Write((byte)Tag.List);
                writer.Write(items.Count);
                foreach (var item in items)
                    WriteValue(writer, type.Element!, item, depth + 1);
                break;
            case SavedKind.Reactive:
                // No tag is written for the wrapper, so a reactive int and a plain int have the
                // same bytes, and a field can change from one to the other without losing its
                // saved value.
                WriteValue(writer, type.Element!, type.Type.GetProperty(nameof(ReactiveProperty<int>.Value))!.GetValue(value), depth + 1);
                break;
            case SavedKind.Record:
                // Names go in with the values because ReadValue matches by name: reordering fields
                // keeps old saves readable, while renaming one makes its old value be skipped.
                var fields = SaveContract.Fields(type.Type);
                writer.Write((byte)Tag.Record);
                writer.Write(fields.Length);
                foreach (var field in fields)
                {
                    writer.Write(field.Name);
                    WriteValue(writer, field.Type, field.GetForWriting(value), depth + 1);
                }
                break;
        }
    }

    private static object ReadValue(BinaryReader reader, SavedType type, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException("A saved game state nests too deeply.");
        // The wrapper has no tag in the file; reading one here would take the inner value's tag
        // and shift everything after it.
        if (type.Kind == SavedKind.Reactive)
            return Activator.CreateInstance(type.Type, ReadValue(reader, type.Element!, depth + 1))!;
        var tag = (Tag)reader.ReadByte();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // The kind comes from the declared type and the tag from the file, and the two must fit.
        // Width may differ: a saved Integer 300 loads into a short or a long field, but ChangeType
        // throws OverflowException for a byte field.
        switch (type.Kind, tag)
        {
            case (SavedKind.Boolean, Tag.Boolean):
                return reader.ReadBoolean();
            case (SavedKind.Integer, Tag.Integer):
                return Convert.ChangeType(reader.ReadInt64(), type.Type, inv);
            case (SavedKind.Integer, Tag.Unsigned):
                return Convert.ChangeType(reader.ReadUInt64(), type.Type, inv);
            case (SavedKind.Enumeration, Tag.Integer):
                return Enum.ToObject(type.Type, reader.ReadInt64());
            case (SavedKind.Enumeration, Tag.Unsigned):
                return Enum.ToObject(type.Type, reader.ReadUInt64());
            case (SavedKind.Real, Tag.Single):
                return Convert.ChangeType(reader.ReadSingle(), type.Type, inv);
            case (SavedKind.Real, Tag.Double):
                return Convert.ChangeType(reader.ReadDouble(), type.Type, inv);
            case (SavedKind.Text, Tag.Text):
                return reader.ReadString();
            case (SavedKind.Vector, Tag.Vector):
                var count = reader.ReadByte();
                // FromChannels indexes the array without a check of its own, so the count must
                // match here; two saved channels do not load into a Vector3.
                if (count != type.VectorMembers.Length)
                    throw new InvalidDataException($"A saved {type.Type.Name} has {count} channels.");
                var channels = new float[count];
                for (var i = 0; i < count; i++)
                    channels[i] = reader.ReadSingle();
                return FromChannels(type.Type, channels);
            case (SavedKind.List, Tag.List):
                var length = ReadCount(reader);
                // An array is made at full length and filled by index, since Add throws on arrays.
                // Any other list type needs a constructor taking an int, which for a List is the
                // capacity, so it starts empty and grows by Add.
                var items = type.Type.IsArray
                    ? Array.CreateInstance(type.Element!.Type, length)
                    : (System.Collections.IList)Activator.CreateInstance(type.Type, length)!;
                for (var i = 0; i < length; i++)
                {
                    var item = ReadValue(reader, type.Element!, depth + 1);
                    if (items is Array array)
                        array.SetValue(item, i);
                    else
                        items.Add(item);
                }
                return items;
            case (SavedKind.Record, Tag.Record):
                // No constructor or field initialiser runs, so a member missing from the file
                // stays zero or null instead of taking its initial value.
                var record = RuntimeHelpers.GetUninitializedObject(type.Type);
                var members = ReadCount(reader);
                var fields = SaveContract.Fields(type.Type);
                for (var i = 0; i < members; i++)
                {
                    var name = reader.ReadString();
                    var field = Array.Find(fields, f => f.Name == name);
                    // The unknown member's value must still be consumed, or the next ReadString
                    // would start in the middle of it.
                    if (field == null)
                        Skip(reader, tag: (Tag)reader.ReadByte(), depth + 1);
                    else
                        field.Set(record, ReadValue(reader, field.Type, depth + 1));
                }
                return record;
            // Also reached when a field has changed kind since the save, such as text that is now
            // a number; the whole load then fails.
            default:
                throw new InvalidDataException($"A saved {tag} does not fit a {type.Type.Name}.");
        }
    }

    /// <summary>Passes over a member that the record no longer has.</summary>
    private static void Skip(BinaryReader reader, Tag tag, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException("A saved game state nests too deeply.");
        // With no declared type to go by, the tag alone tells how many bytes to pass, and nested
        // values carry their own tags.
        switch (tag)
        {
            case Tag.Boolean:
                reader.ReadBoolean();
                break;
            case Tag.Integer or Tag.Unsigned or Tag.Double:
                reader.ReadInt64();
                break;
            case Tag.Single:
                reader.ReadSingle();
                break;
            case Tag.Text:
                reader.ReadString();
                break;
            case Tag.Vector:
                var channels = reader.ReadByte();
                for (var i = 0; i < channels; i++)
                    reader.ReadSingle();
                break;
            case Tag.List:
                var length = ReadCount(reader);
                for (var i = 0; i < length; i++)
                    Skip(reader, (Tag)reader.ReadByte(), depth + 1);
                break;
            case Tag.Record:
                var members = ReadCount(reader);
                for (var i = 0; i < members; i++)
                {
                    reader.ReadString();
                    Skip(reader, (Tag)reader.ReadByte(), depth + 1);
                }
                break;
            default:
                throw new InvalidDataException($"Unknown value tag {(byte)tag} in a saved game state.");
        }
    }

    /// <summary>Every item takes at least one byte, so a count beyond the rest of the file is a damaged file.</summary>
    private static int ReadCount(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        var stream = reader.BaseStream;
        // Checked before the caller allocates or loops. The position is already past the count's
        // own four bytes: with 20 bytes left, 20 passes and 21 throws. On a stream that cannot
        // seek, only a negative count is caught.
        if (count < 0 || (stream.CanSeek && count > stream.Length - stream.Position))
            throw new InvalidDataException("A saved list is longer than the file.");
        return count;
    }

    /// <summary>The channels of a vector or colour, in the order they are kept.</summary>
    internal static float[] Channels(object value) => value switch
    {
        Vector2 v => [v.X, v.Y],
        Vector3 v => [v.X, v.Y, v.Z],
        Vector4 v => [v.X, v.Y, v.Z, v.W],
        Color c => [c.R, c.G, c.B, c.A],
        _ => throw new NotSupportedException(value.GetType().Name),
    };

    /// <summary>
    /// Must mirror the order in Channels. Any type other than the three vectors becomes a Color, so
    /// a new vector type needs a branch here as well as there.
    /// </summary>
    private static object FromChannels(Type type, float[] f) =>
        type == typeof(Vector2) ? new Vector2(f[0], f[1])
        : type == typeof(Vector3) ? new Vector3(f[0], f[1], f[2])
        : type == typeof(Vector4) ? new Vector4(f[0], f[1], f[2], f[3])
        : new Color(f[0], f[1], f[2], f[3]);
}
