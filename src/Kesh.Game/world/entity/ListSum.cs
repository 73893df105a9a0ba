namespace Kesh.Game;

/// <summary>A sum over a synced list, which holds until the list changes.</summary>
struct ListSum
{
    int version;

    /// <summary>A list that has never changed is empty, so the sum rightly starts at 0.</summary>
    public float value { get; private set; }

    public readonly bool IsBehind<T>(SyncListBase<T> list) => version != list.version;

    public void Renew<T>(SyncListBase<T> list, float sum) => (version, value) = (list.version, sum);
}
