/*
 * Turns messages into D-Bus wire bytes and back. Encode lays the header out through a writer and
 * appends the body, which is already marshalled; Read takes a message off a stream in two steps,
 * because the first 16 bytes tell how long the rest is. Writer and reader both measure alignment
 * from the start of their own buffer, so a body can be handled apart from its header only because
 * it begins on an 8-byte boundary. Values carry no type marks outside variants, so they must be
 * read in the order and with the types they were written.
 */
using System.Buffers.Binary;
using System.Text;

namespace Voyalume.Desktop.Reminders;

/// <summary>A D-Bus connection or message that did not go as the protocol says.</summary>
public sealed class DBusException(string message) : Exception(message);

/// <summary>
/// The few bytes of the D-Bus wire format the reminders need: little-endian marshalling of the
/// basic types, arrays, dictionaries and variants, every value aligned to its size from the
/// start of the message.
/// </summary>
sealed class DBusWriter
{
    readonly List<byte> bytes = new();

    public int Length => bytes.Count;

    public void Pad(int alignment)
    {
        while (bytes.Count % alignment != 0) bytes.Add(0);
    }

    public void Byte(byte value) => bytes.Add(value);

    /// <summary>
    /// Aligned to 4: after a single byte at offset 0, three zeros go in and the value takes offsets
    /// 4 to 7.
    /// </summary>
    public void UInt32(uint value)
    {
        Pad(4);
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(b, value);
        foreach (var x in b) bytes.Add(x);
    }

    public void Int32(int value) => UInt32(unchecked((uint)value));

    /// <summary>A string or an object path: length, UTF-8 bytes, a nul.</summary>
    public void String(string value)
    {
        // The length counts UTF-8 bytes, not characters, and leaves out the closing nul: "abc"
        // gives 3, 0, 0, 0, then the three letters, then 0.
        var utf8 = Encoding.UTF8.GetBytes(value);
        UInt32((uint)utf8.Length);
        bytes.AddRange(utf8);
        bytes.Add(0);
    }

    /// <summary>
    /// Unlike a string, a signature has a length of one byte, hence the limit of 255, and needs no
    /// alignment.
    /// </summary>
    public void Signature(string value)
    {
        var ascii = Encoding.ASCII.GetBytes(value);
        if (ascii.Length > 255) throw new DBusException("signature too long");
        bytes.Add((byte)ascii.Length);
        bytes.AddRange(ascii);
        bytes.Add(0);
    }

    /// <summary>An array: its byte length (filled in by the returned scope's end), then the elements.</summary>
    public ArrayScope Array(int elementAlignment)
    {
        // A placeholder, since the size is known only once the elements are written. The padding
        // up to the first element is not part of an array's length, so the start is noted after
        // it.
        UInt32(0);
        int lengthAt = bytes.Count - 4;
        Pad(elementAlignment);
        return new ArrayScope(this, lengthAt, bytes.Count);
    }

    /// <summary>
    /// Overwrites the placeholder with the bytes written since start. With the length at 0,
    /// elements aligned to 8 and the last one ending at 30, start is 8 and the length 22.
    /// </summary>
    internal void EndArray(int lengthAt, int start)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(b, (uint)(bytes.Count - start));
        for (int i = 0; i < 4; i++) bytes[lengthAt + i] = b[i];
    }

    /// <summary>A variant of one basic type: its signature, then the value.</summary>
    public void Variant(object value)
    {
        // The C# type picks the signature, so a caller who needs 'u' must pass a uint, not an int.
        // The value is still aligned after its signature: a uint variant at offset 0 is 1, 'u', 0,
        // one zero of padding, then four bytes.
        switch (value)
        {
            case string s: Signature("s"); String(s); break;
            case byte y: Signature("y"); Byte(y); break;
            case bool b: Signature("b"); UInt32(b ? 1u : 0u); break;
            case int i: Signature("i"); Int32(i); break;
            case uint u: Signature("u"); UInt32(u); break;
            default: throw new DBusException($"no variant for {value.GetType().Name}");
        }
    }

    public void Raw(ReadOnlySpan<byte> data)
    {
        foreach (var b in data) bytes.Add(b);
    }

    public byte[] ToArray() => bytes.ToArray();

    /// <summary>
    /// Dispose must come right after the last element: the length covers whatever the writer holds
    /// at that moment.
    /// </summary>
    public readonly struct ArrayScope(DBusWriter writer, int lengthAt, int start) : IDisposable
    {
        public void Dispose() => writer.EndArray(lengthAt, start);
    }
}

/// <summary>Reads what <see cref="DBusWriter"/> writes, in either byte order; throws DBusException on anything malformed.</summary>
sealed class DBusReader(byte[] data, bool littleEndian, int position = 0)
{
    /// <summary>
    /// An index into the whole of data, so alignment counts from data's first byte even when
    /// reading begins further in.
    /// </summary>
    int pos = position;

    public int Position => pos;
    public bool AtEnd => pos >= data.Length;

    void Need(int count)
    {
        if (count < 0 || pos + count > data.Length) throw new DBusException("message ends early");
    }

    public void Align(int alignment)
    {
        // Rounds up to the next multiple: 13 aligned to 4 gives 16, and 16 stays 16. The skipped
        // bytes are not looked at.
        int next = (pos + alignment - 1) / alignment * alignment;
        Need(next - pos);
        pos = next;
    }

    public byte Byte()
    {
        Need(1);
        return data[pos++];
    }

    public uint UInt32()
    {
        Align(4);
        Need(4);
        var span = data.AsSpan(pos, 4);
        pos += 4;
        return littleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(span) : BinaryPrimitives.ReadUInt32BigEndian(span);
    }

    public int Int32() => unchecked((int)UInt32());

    public string String()
    {
        uint length = UInt32();
        // Keeps the length plus its nul within an int for the casts below.
        if (length > int.MaxValue - 1) throw new DBusException("string too long");
        Need((int)length + 1);
        var s = Encoding.UTF8.GetString(data, pos, (int)length);
        pos += (int)length + 1;
        return s;
    }

    public string Signature()
    {
        int length = Byte();
        Need(length + 1);
        var s = Encoding.ASCII.GetString(data, pos, length);
        pos += length + 1;
        return s;
    }

    /// <summary>An array's byte length; the caller reads elements until <see cref="Position"/> reaches the returned end.</summary>
    public int ArrayEnd(int elementAlignment)
    {
        uint length = UInt32();
        // At most 64 MiB, which also makes the casts to int below lossless.
        if (length > 64 << 20) throw new DBusException("array too long");
        Align(elementAlignment);
        Need((int)length);
        return pos + (int)length;
    }

    /// <summary>A value of one basic type named by its signature code.</summary>
    public object Basic(char code) => code switch
    {
        'y' => Byte(),
        'b' => UInt32() != 0,
        'i' => Int32(),
        'u' => UInt32(),
        's' or 'o' => String(),
        'g' => Signature(),
        _ => throw new DBusException($"type '{code}' is not read here"),
    };

    /// <summary>A variant holding a basic type.</summary>
    public object Variant()
    {
        var sig = Signature();
        if (sig.Length != 1) throw new DBusException($"variant of '{sig}' is not read here");
        return Basic(sig[0]);
    }
}

/// <summary>One D-Bus message: its kind, the header fields the reminders look at, and the body.</summary>
sealed record DBusMessage(
    DBusMessageType Type, uint Serial, string? Path, string? Interface, string? Member, string? ErrorName,
    uint? ReplySerial, string? Destination, string? Sender, string Signature, byte[] Body, bool LittleEndian)
{
    const byte FieldPath = 1, FieldInterface = 2, FieldMember = 3, FieldErrorName = 4, FieldReplySerial = 5,
        FieldDestination = 6, FieldSender = 7, FieldSignature = 8;

    /// <summary>A reader over the body; body alignment counts from its start (the body starts 8-aligned).</summary>
    public DBusReader BodyReader() => new(Body, LittleEndian);

    /// <summary>The whole message in wire format (little-endian).</summary>
    public byte[] Encode()
    {
        var w = new DBusWriter();
        w.Byte((byte)'l');
        w.Byte((byte)Type);
        // No flags are set, so a method call asks for a reply, which DBusConnection.Call waits
        // for.
        w.Byte(0);
        w.Byte(1);
        w.UInt32((uint)Body.Length);
        w.UInt32(Serial);
        // The array's length lands at offset 12 and its first field at 16, already on a multiple
        // of 8.
        using (w.Array(8))
        {
            void Field(byte code, string sig, object value)
            {
                // Each field is a struct, aligned to 8. This padding falls between fields and
                // counts in the array's length; the padding after the last field does not.
                w.Pad(8);
                w.Byte(code);
                w.Signature(sig);
                switch (value)
                {
                    case string s when sig == "g": w.Signature(s); break;
                    case string s: w.String(s); break;
                    case uint u: w.UInt32(u); break;
                }
            }
            if (Path != null) Field(FieldPath, "o", Path);
            if (Interface != null) Field(FieldInterface, "s", Interface);
            if (Member != null) Field(FieldMember, "s", Member);
            if (ErrorName != null) Field(FieldErrorName, "s", ErrorName);
            if (ReplySerial is { } r) Field(FieldReplySerial, "u", r);
            if (Destination != null) Field(FieldDestination, "s", Destination);
            if (Signature.Length > 0) Field(FieldSignature, "g", Signature);
        }
        // The body starts on a multiple of 8 even when it is empty. It is copied as it stands, so
        // it must be little-endian like the header.
        w.Pad(8);
        w.Raw(Body);
        return w.ToArray();
    }

    /// <summary>Reads one message from the stream; null at the end of the stream.</summary>
    public static DBusMessage? Read(Stream stream)
    {
        var fixedPart = new byte[16];
        if (!ReadExactly(stream, fixedPart, 0, 16, allowEnd: true)) return null;
        bool little = fixedPart[0] switch
        {
            (byte)'l' => true,
            (byte)'B' => false,
            _ => throw new DBusException("not a D-Bus message"),
        };
        var head = new DBusReader(fixedPart, little);
        head.Byte();
        var type = (DBusMessageType)head.Byte();
        head.Byte();
        if (head.Byte() != 1) throw new DBusException("unknown protocol version");
        uint bodyLength = head.UInt32();
        uint serial = head.UInt32();
        uint fieldsLength = head.UInt32();
        // Checked before the buffers are allocated, since both lengths come from the other side:
        // up to 65,536 bytes of fields and 16,777,216 of body pass.
        if (fieldsLength > 1 << 16 || bodyLength > 1 << 24) throw new DBusException("message too large");
        // Includes the padding before the body: 109 bytes of fields end at 125, so the header
        // takes 128.
        int headerLength = (16 + (int)fieldsLength + 7) / 8 * 8;
        var whole = new byte[headerLength];
        fixedPart.CopyTo(whole, 0);
        ReadExactly(stream, whole, 16, headerLength - 16, allowEnd: false);
        var body = new byte[bodyLength];
        ReadExactly(stream, body, 0, (int)bodyLength, allowEnd: false);

        string? path = null, iface = null, member = null, error = null, destination = null, sender = null, signature = "";
        uint? replySerial = null;
        // Starts again at offset 12 to read the fields' length as an array's. The fixed part was
        // copied into the same buffer so that offsets, and with them alignment, match the message.
        var r = new DBusReader(whole, little, 12);
        int end = r.ArrayEnd(8);
        while (r.Position < end)
        {
            r.Align(8);
            byte code = r.Byte();
            var value = r.Variant();
            // Codes not listed are passed over, though their value must still be a basic type for
            // Variant to get past it. A listed field of the wrong type becomes null, or an empty
            // signature.
            switch (code)
            {
                case FieldPath: path = value as string; break;
                case FieldInterface: iface = value as string; break;
                case FieldMember: member = value as string; break;
                case FieldErrorName: error = value as string; break;
                case FieldReplySerial: replySerial = value as uint?; break;
                case FieldDestination: destination = value as string; break;
                case FieldSender: sender = value as string; break;
                case FieldSignature: signature = value as string ?? ""; break;
            }
        }
        return new DBusMessage(type, serial, path, iface, member, error, replySerial, destination, sender, signature, body, little);
    }

    /// <summary>
    /// Loops because a stream may return fewer bytes than asked for. Only an end before the first
    /// byte, where allowEnd permits it, gives false; a later one throws. A count of zero, as for an
    /// empty body, returns true without reading.
    /// </summary>
    static bool ReadExactly(Stream stream, byte[] buffer, int offset, int count, bool allowEnd)
    {
        int done = 0;
        while (done < count)
        {
            int n = stream.Read(buffer, offset + done, count - done);
            if (n == 0)
            {
                if (allowEnd && done == 0) return false;
                throw new DBusException("the connection closed in the middle of a message");
            }
            done += n;
        }
        return true;
    }
}

/// <summary>
/// The numbers are the wire's own. Read casts the byte without checking it, so a value with no name
/// here can turn up.
/// </summary>
enum DBusMessageType : byte { MethodCall = 1, MethodReturn = 2, Error = 3, Signal = 4 }
