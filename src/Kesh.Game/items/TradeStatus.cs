/*
 * Names a trade's three states in one byte; default is Free.
 */
namespace Kesh.Game;

public enum TradeStatus : byte { Free, Locked, Accepted }
