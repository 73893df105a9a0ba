/*
 * Puts pairs of links through what a sender and a receiver rely on: whole messages in order, a
 * fault when a length is bad or a queue overflows, and an end that both sides notice. Wire
 * connects most of the pairs, and its ReceiveToEnd gathers messages until the link is closed, so a
 * link that wrongly stays open fails by timeout. The last two tests drive the memory transport
 * directly, where single bytes and the clock can be fed by hand.
 */
namespace Kesh.Tests;

[Collection(nameof(RealSockets))]
public class LinkTests
{
    public static TheoryData<bool> OverTls => [false, true];

    [Theory, MemberData(nameof(OverTls))]
    public void Messages_arrive_whole_and_in_order_though_the_sender_hangs_up_with_bytes_unread(bool tls)
    {
        using var wire = new Wire(tls);
        var (client, server) = wire.Connect();
        var random = new Random(1);
        byte[][] sent = [.. new[] { 1, 240, 241, 2288, 70_000, 3_000_000, 5 }.Select(length => new byte[length])];
        // These 1.2 million bytes are not received before the server closes, so it hangs up with
        // input pending, and its own messages must still reach the client.
        for (int i = 0; i < 20; i++) client.Send(new byte[60_000]);
        client.Flush();
        foreach (byte[] message in sent)
        {
            random.NextBytes(message);
            server.Send(message);
        }
        server.Close();

        Assert.Equal(sent.Select(Convert.ToBase64String), Wire.ReceiveToEnd(client).Select(Convert.ToBase64String));
        Assert.False(server.TryReceive(out _));
        Assert.Equal(("127.0.0.1", null, null), (server.address, server.fault, client.fault));
    }

    [Theory]
    [InlineData(false, 0, "empty")]
    [InlineData(false, 65_537, "over the limit")]
    [InlineData(true, 65_537, "over the limit")]
    public void A_bad_length_breaks_the_link_after_the_messages_before_it(bool tls, int length, string fault)
    {
        using var wire = new Wire(tls);
        var (client, server) = wire.Connect();
        // 65,536 bytes is the most a server takes from a client, though a client took 3,000,000
        // above. The last message, of one byte, must not be delivered, because the link is broken
        // before it.
        foreach (int size in new[] { 65_536, length, 1 }) client.Send(new byte[size]);
        client.Flush();

        Assert.Equal(65_536, Assert.Single(Wire.ReceiveToEnd(server)).Length);
        Assert.Contains(fault, server.fault);
        Assert.Empty(Wire.ReceiveToEnd(client));
    }

    [Theory, MemberData(nameof(OverTls))]
    public void An_end_that_does_not_receive_holds_the_sender_back_until_its_queue_overflows(bool tls)
    {
        using var wire = new Wire(tls);
        var (client, server) = wire.Connect();
        byte[] message = new byte[60_000];
        for (int i = 0; i < 1000 && client.state == LinkState.Open; i++, Thread.Sleep(tls ? 1 : 0))
        {
            client.Send(message);
            client.Flush();
        }

        Assert.Contains("send queue", client.fault);
        // Only the sender has failed so far. This has to be checked before ReceiveToEnd, which
        // waits for the server's side to close as well.
        Assert.Equal(LinkState.Open, server.state);
        Assert.NotEmpty(Wire.ReceiveToEnd(server));
    }

    [Theory, MemberData(nameof(OverTls))]
    public void Connecting_to_nobody_gives_a_fault(bool tls)
    {
        using var wire = new Wire(tls);
        wire.listener.Dispose();
        var link = wire.transport.Connect(new ServerAddress("127.0.0.1", wire.port));
        Wire.Until(() => link.state == LinkState.Closed);
        Assert.Contains("no server is listening", link.fault);
    }

    [Fact]
    public void A_message_may_come_a_byte_at_a_time_and_half_of_one_is_never_delivered()
    {
        var (client, server) = MemoryTransport.Pair();
        // The bytes 241, 1 announce a message of 241 bytes, which follows whole. The 5 then
        // announces five bytes, of which one comes before the end.
        foreach (byte next in (byte[])[241, 1, .. new byte[241], 5, 1])
        {
            ((MemoryLink)client).SendRaw([next]);
        }
        client.Close();
        Assert.Equal(241, Assert.Single(Wire.ReceiveToEnd(server)).Length);
    }

    [Fact]
    public void A_delay_holds_back_the_messages_and_the_hanging_up()
    {
        double time = 0;
        var transport = new MemoryTransport(() => time) { delay = 0.1 };
        using var listener = transport.Listen();
        var (client, server) = (transport.Connect(default), listener.Accept()!);
        client.Send([7]);
        client.Flush();
        // The close itself gets no delay, yet it must not overtake the message sent before it.
        transport.delay = 0;
        client.Close();

        Assert.Equal((false, LinkState.Open), (server.TryReceive(out _), server.state));
        time = 0.1;
        Assert.Equal([7], Assert.Single(Wire.ReceiveToEnd(server)));
    }
}
