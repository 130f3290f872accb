using Tambrel.Data.Serialization;
using Tambrel.Utils;

namespace Tambrel.Data.Structures;

/// <summary>The dates of the player's virtual purchases, by purchase id.</summary>
public sealed class PurchaseReceiptData : IMirroredRecord
{
    private bool _hasPendingRemotePersistence;
    private bool _isStandIn;
    private SerializableDictionary<string, SerializableVirtualPurchaseReceipt> _virtualPurchaseReceipts = [];

    private enum StoreTypes { Unknown, PlayStore, AppStore }

    public bool HasPendingRemotePersistence
    {
        get => _hasPendingRemotePersistence;
        set => _hasPendingRemotePersistence = value;
    }

    /// <summary>
    /// Made because neither copy of the records could be read, beside a save that could: the cloud's copy of the records is
    /// still to be taken in.
    /// </summary>
    public bool IsStandIn
    {
        get => _isStandIn;
        set => _isStandIn = value;
    }

    /// <summary>Takes in another copy's records that this one lacks, before its own.</summary>
    public void TakeInRecordsOf(PurchaseReceiptData other)
    {
        foreach (var (purchaseID, theirs) in other._virtualPurchaseReceipts)
        {
            if (!_virtualPurchaseReceipts.TryGetValue(purchaseID, out var ours))
                _virtualPurchaseReceipts[purchaseID] = ours = new() { PurchaseID = purchaseID };
            var missing = theirs.VirtualPurchaseDataCollection.Where(data => !ours.VirtualPurchaseDataCollection.Contains(data));
            ours.VirtualPurchaseDataCollection.InsertRange(0, [.. missing]);
        }
    }

    /// <param name="requestID">
    /// Under which the purchase was sent: a purchase whose answer is taken in again, after a kill or a lost answer, is
    /// recorded once. None records it whatever came before.
    /// </param>
    /// <returns>False, with nothing changed, if the request had been recorded before.</returns>
    public bool AddVirtualPurchaseReceiptData(string purchaseID, DateTimeOffset purchaseDate, string requestID = "")
    {
        if (HasVirtualPurchaseReceipt(purchaseID, requestID))
            return false;

        if (!_virtualPurchaseReceipts.TryGetValue(purchaseID, out var receipt))
            _virtualPurchaseReceipts[purchaseID] = receipt = new() { PurchaseID = purchaseID };
        receipt.VirtualPurchaseDataCollection.Add(
            new(TimeUtils.GetUniversalTimeString(purchaseDate), StoreTypes.PlayStore, requestID));
        return true;
    }

    public bool HasVirtualPurchaseReceipt(string purchaseID, string requestID) =>
        requestID != ""
        && _virtualPurchaseReceipts.TryGetValue(purchaseID, out var receipt)
        && receipt.VirtualPurchaseDataCollection.Exists(data => data.RequestID == requestID);

    /// <summary>The ids of the purchases made at least once.</summary>
    public IEnumerable<string> GetVirtualPurchaseIds() => _virtualPurchaseReceipts.Select(pair => pair.Key);

    public int GetVirtualPurchaseCount() =>
        _virtualPurchaseReceipts.Values.Sum(receipt => receipt.VirtualPurchaseDataCollection.Count);

    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("hasPendingRemotePersistence", ref _hasPendingRemotePersistence);
        visitor.Field("virtualPurchaseReceipts", ref _virtualPurchaseReceipts);
        visitor.Field("isStandIn", ref _isStandIn);
    }

    private sealed class SerializableVirtualPurchaseReceipt : IStoredRecord
    {
        public string PurchaseID = "";
        public List<VirtualPurchaseData> VirtualPurchaseDataCollection = [];

        public void VisitFields(IFieldVisitor visitor)
        {
            visitor.Field("purchaseID", ref PurchaseID);
            visitor.List("virtualPurchaseDataCollection", ref VirtualPurchaseDataCollection);
        }
    }

    private struct VirtualPurchaseData(string purchaseDate, StoreTypes storeType, string requestID) : IStoredRecord
    {
        private string _requestID = requestID;

        public VirtualPurchaseData()
            : this("", StoreTypes.Unknown, "")
        {
        }

        public readonly string RequestID => _requestID;

        public void VisitFields(IFieldVisitor visitor)
        {
            visitor.Field("purchaseDate", ref purchaseDate);
            visitor.Field("storeType", ref storeType);
            visitor.Field("requestID", ref _requestID);
        }
    }
}
