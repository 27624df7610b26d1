using System.Buffers.Binary;
using System.Text;

namespace Velquorin.Game;

/// <summary>Reads what a <see cref="MessageWriter"/> wrote, trusting none of it.</summary>
sealed class MessageReader(byte[] message)
{
    int position;

    public bool HasMore => position < message.Length;

    /// <summary>
    /// Hands a message's name and a reader of its values to a handler, which reads them all before it acts. A message that is cut
    /// short or out of bounds ends there, and is dropped.
    /// </summary>
    public static void Handle(byte[] message, Action<string, MessageReader> handler)
    {
        try
        {
            var reader = new MessageReader(message);
            handler(reader.Text(), reader);
        }
        catch (InvalidDataException failure)
        {
            Log.Debug($"Dropped a message: {failure.Message}");
        }
    }

    /// <summary>Drops the message unless the condition holds.</summary>
    public static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidDataException(otherwise);
    }

    public int Int(int lowest = int.MinValue, int highest = int.MaxValue) =>
        Within(BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int))), lowest, highest);

    public float Float(float lowest = float.MinValue, float highest = float.MaxValue) =>
        Within(BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float))), lowest, highest);

    public double Double(double lowest = double.MinValue, double highest = double.MaxValue) =>
        Within(BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double))), lowest, highest);

    public bool Bool() => Take(1)[0] != 0;

    public string Text() => Encoding.UTF8.GetString(Take(BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)))));

    public Vector2 Vector2(float reach) => new(Float(-reach, reach), Float(-reach, reach));

    public Vector3 Vector3(float reach) => new(Vector2(reach), Float(-reach, reach));

    public Quaternion Rotation()
    {
        const float Slack = 0.01f;
        var rotation = new Quaternion(Float(), Float(), Float(), Float());
        Require(Math.Abs(rotation.Length() - 1) < Slack, "not a rotation");
        return rotation;
    }

    public List<T> List<T>(int fewest, int most, Func<T> item) => [.. Enumerable.Range(0, Int(fewest, most)).Select(_ => item())];

    // A value that is not a number fails both comparisons.
    static T Within<T>(T value, T lowest, T highest) where T : INumber<T>
    {
        Require(value >= lowest && value <= highest, "a value is out of range");
        return value;
    }

    ReadOnlySpan<byte> Take(int length)
    {
        Require(length <= message.Length - position, "it is cut short");
        position += length;
        return message.AsSpan(position - length, length);
    }
}
