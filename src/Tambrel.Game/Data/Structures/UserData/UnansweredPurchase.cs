using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures.UserData;

/// <summary>
/// A virtual purchase that was sent and whose answer has not been taken into the save. Kept in the save itself, so that the
/// balances and the purchases that they reflect are always written together.
/// </summary>
public sealed class UnansweredPurchase : IStoredRecord
{
    private string _purchaseId = "";
    private string _requestId = "";

    public UnansweredPurchase()
    {
    }

    public UnansweredPurchase(string purchaseId, string requestId)
    {
        _purchaseId = purchaseId;
        _requestId = requestId;
    }

    public string PurchaseId => _purchaseId;

    /// <summary>Under which the purchase was sent, and is sent again or settled.</summary>
    public string RequestId => _requestId;

    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("purchaseID", ref _purchaseId);
        visitor.Field("requestID", ref _requestId);
    }
}
