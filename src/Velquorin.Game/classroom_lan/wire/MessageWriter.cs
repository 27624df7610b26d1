using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Velquorin.Game;

/// <summary>
/// Lays out a message: its name and then its values, untagged and little-endian. A text is a 16-bit length and its UTF-8 bytes,
/// a bool one byte, a vector or rotation its floats from x on, and a list a 32-bit count and its items.
/// </summary>
sealed class MessageWriter
{
    readonly ArrayBufferWriter<byte> buffer = new(DatagramHost.LongestMessage);

    /// <summary>The message's bytes, which last until the next one is written.</summary>
    public ReadOnlySpan<byte> Write(string eventName, params ReadOnlySpan<object> values)
    {
        buffer.ResetWrittenCount();
        Put(eventName);
        PutAll(values);
        return buffer.WrittenSpan;
    }

    void PutAll(params ReadOnlySpan<object> values)
    {
        foreach (var value in values)
            Put(value);
    }

    void Put(object value)
    {
        switch (value)
        {
            case int whole:
                BinaryPrimitives.WriteInt32LittleEndian(Room(sizeof(int)), whole);
                break;
            case float single:
                BinaryPrimitives.WriteSingleLittleEndian(Room(sizeof(float)), single);
                break;
            case double number:
                BinaryPrimitives.WriteDoubleLittleEndian(Room(sizeof(double)), number);
                break;
            case bool flag:
                Room(1)[0] = Convert.ToByte(flag);
                break;
            case string text:
                var length = checked((ushort)Encoding.UTF8.GetByteCount(text));
                BinaryPrimitives.WriteUInt16LittleEndian(Room(sizeof(ushort)), length);
                Encoding.UTF8.GetBytes(text, Room(length));
                break;
            case Vector2 vector:
                PutAll(vector.X, vector.Y);
                break;
            case Vector3 vector:
                PutAll(vector.X, vector.Y, vector.Z);
                break;
            case Quaternion rotation:
                PutAll(rotation.X, rotation.Y, rotation.Z, rotation.W);
                break;
            case List<double> numbers:
                PutAll([numbers.Count, .. numbers]);
                break;
            case List<string> texts:
                PutAll([texts.Count, .. texts]);
                break;
            default:
                throw new ArgumentException($"A message cannot carry a {value.GetType().Name}.");
        }
    }

    Span<byte> Room(int length)
    {
        var room = buffer.GetSpan(length)[..length];
        buffer.Advance(length);
        return room;
    }
}
