/*
 * Pins the byte layout that NetworkWriter produces and checks that a reader takes it back. The
 * tables and the field-by-field test compare exact bytes obtained through the Bytes helper. The
 * last test feeds random values through one large record, then cuts off the final byte and expects
 * the read to fail.
 */
using CsCheck;

namespace Kesh.Tests;

public class WireTests
{
    public static byte[] Bytes(Action<NetworkWriter> write)
    {
        var writer = new NetworkWriter();
        write(writer);
        return writer.bytes.ToArray();
    }

    /// <summary>
    /// The rows sit on the edges of each size. Up to 240 the value is its own byte. For 2287, 2287
    /// - 240 = 2047 = 7 * 256 + 255, giving 241 + 7 = 248 and 255. After 249 come two bytes of
    /// value - 2288, and from 250 on the value itself follows, low byte first.
    /// </summary>
    [Theory]
    [InlineData(240, new byte[] { 240 })]
    [InlineData(241, new byte[] { 241, 1 })]
    [InlineData(2287, new byte[] { 248, 255 })]
    [InlineData(2288, new byte[] { 249, 0, 0 })]
    [InlineData(67823, new byte[] { 249, 255, 255 })]
    [InlineData(67824, new byte[] { 250, 240, 8, 1 })]
    [InlineData(ulong.MaxValue, new byte[] { 255, 255, 255, 255, 255, 255, 255, 255, 255 })]
    public void Unsigned_numbers_are_packed(ulong value, byte[] bytes) =>
        Assert.Equal(bytes, Bytes(writer => writer.Write(value)));

    /// <summary>
    /// Zigzag folds the sign into the lowest bit before packing: -1 becomes 1, 1 becomes 2, and
    /// int.MinValue becomes 4294967295, a marker and four full bytes.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0 })]
    [InlineData(-1, new byte[] { 1 })]
    [InlineData(1, new byte[] { 2 })]
    [InlineData(int.MinValue, new byte[] { 251, 255, 255, 255, 255 })]
    public void Signed_numbers_zigzag(int value, byte[] bytes) =>
        Assert.Equal(bytes, Bytes(writer => writer.Write(value)));

    /// <summary>
    /// The length takes two bytes, low one first. Adding one leaves zero free for null, so null and
    /// empty text stay distinct.
    /// </summary>
    [Theory]
    [InlineData(null, new byte[] { 0, 0 })]
    [InlineData("", new byte[] { 1, 0 })]
    [InlineData("abc", new byte[] { 4, 0, 97, 98, 99 })]
    public void Texts_carry_their_length_plus_one(string? text, byte[] bytes) =>
        Assert.Equal(bytes, Bytes(writer => writer.Write(text)));

    [Fact]
    public void Values_travel_field_by_field()
    {
        Assert.Empty(Bytes(new LoginSuccessMsg().Write));
        // Missing members are written as 1, the zigzag form of -1, while the empty list in the
        // next case is written as 0.
        Assert.Equal([0, 1, 0, 0, 0], Bytes(default(Party).Write));
        Assert.Equal([2, 0, 1, 0, 1], Bytes(new Party(1, [], true, false, true).Write));
        Assert.Equal([2, 0, 65, 6, 1, 2], Bytes(new GuildMember("A", 3, true, GuildRank.Master).Write));
        // The 20 is the zigzag form of ten slots, and each empty slot then takes six zero bytes.
        Assert.Equal([2, 0, 65, 2, 0, 66, 20, .. new byte[60]],
            Bytes(new CharactersAvailableMsg.CharacterPreview("A", "B", new ItemSlot[10]).Write));
        Assert.Throws<ArgumentException>(() => Bytes(writer => writer.Write(new string('x', 32768))));
    }

    [Fact]
    public void What_is_written_is_read_back_and_no_shorter_message_is()
    {
        using var realm = new TestRealm(start: false);
        // Characters stop below the surrogate range, because random halves of surrogate pairs are
        // not valid text and would not survive encoding.
        Gen.Select(Gen.Int, Gen.Long, Gen.String[Gen.Char['\0', '\ud7ff']]).Check(100, sample =>
        {
            (int number, long price, string text) = sample;
            // Null and empty text are both included, so the comparison also shows that the two are
            // not confused on the way.
            var lot = new syncAuctionStr(
                number, text, null, "", text, true, "a", "b", -number, price, new(realm.Item("Pebble"), number));
            byte[] bytes = Bytes(lot.Write);
            var reader = new NetworkReader(realm.server);

            Assert.Equal(lot, syncAuctionStr.Read(reader.Open(bytes)));
            Assert.Throws<BrokenMessageException>(() => syncAuctionStr.Read(reader.Open(bytes.AsMemory(..^1))));
        });
    }
}
