using Tambrel.Data.Serialization;
using Tambrel.Utils;

namespace Tambrel.Data.Structures;

/// <summary>The dates of the player's virtual purchases, by purchase id.</summary>
public sealed class PurchaseReceiptData : IMirroredRecord
{
    private bool _hasPendingRemotePersistence;
    private SerializableDictionary<string, SerializableVirtualPurchaseReceipt> _virtualPurchaseReceipts = [];

    private enum StoreTypes { Unknown, PlayStore, AppStore }

    public bool HasPendingRemotePersistence
    {
        get => _hasPendingRemotePersistence;
        set => _hasPendingRemotePersistence = value;
    }

    public void AddVirtualPurchaseReceiptData(string purchaseID, DateTimeOffset purchaseDate)
    {
        if (!_virtualPurchaseReceipts.TryGetValue(purchaseID, out var receipt))
            _virtualPurchaseReceipts[purchaseID] = receipt = new() { PurchaseID = purchaseID };
        receipt.VirtualPurchaseDataCollection.Add(new(TimeUtils.GetUniversalTimeString(purchaseDate), StoreTypes.PlayStore));
    }

    public int GetVirtualPurchaseCount() =>
        _virtualPurchaseReceipts.Values.Sum(receipt => receipt.VirtualPurchaseDataCollection.Count);

    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("hasPendingRemotePersistence", ref _hasPendingRemotePersistence);
        visitor.Field("virtualPurchaseReceipts", ref _virtualPurchaseReceipts);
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

    private struct VirtualPurchaseData(string purchaseDate, StoreTypes storeType) : IStoredRecord
    {
        public void VisitFields(IFieldVisitor visitor)
        {
            visitor.Field("purchaseDate", ref purchaseDate);
            visitor.Field("storeType", ref storeType);
        }
    }
}
