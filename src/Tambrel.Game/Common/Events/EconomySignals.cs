using Tambrel.Data.Structures;

namespace Tambrel.Common.Events;

/// <summary>Every counter shows its balance afresh.</summary>
public sealed record CurrencyDisplayUpdateRequestedSignal;

/// <summary>A counter shows its balance without a gain that is yet to fly in.</summary>
public sealed record CurrencyDisplayUpdateBeforeAttractionRequestedSignal(CurrencyData IncreaseCurrencyData);

/// <summary>A gain flies from a point on the screen to its counter.</summary>
public sealed record CurrencyDisplayUpdateWithAttractionRequestedSignal(
    CurrencyData IncreaseCurrencyData, Vector2 AttractionOriginPosition);

/// <summary>One currency's counter shows its balance afresh.</summary>
public sealed record SpecificCurrencyDisplayUpdateRequestedSignal(CurrencyTypes CurrencyType);

/// <summary>Sends whatever is pending to cloud save.</summary>
public sealed record SaveRemoteDataRequestedSignal;

/// <summary>The catalogue and the balances are in step with the remote economy.</summary>
public sealed record EconomyLoadedSignal;

/// <summary>A shop is open, so the player is waiting for the economy.</summary>
public sealed record ActiveEconomyRequestDetectedSignal;

/// <summary>No shop is open.</summary>
public sealed record NoActiveEconomyRequestsDetectedSignal;

/// <summary>The remote balances, to be merged into the save.</summary>
public sealed record UpdateCurrenciesFromRemoteDataRequestedSignal(IReadOnlyList<CurrencyData> CurrencyDataCollection);

/// <summary>The local balances that won the merge, to be set remotely.</summary>
public sealed record RemotePlayerBalanceUpdateRequestedSignal(IReadOnlyList<CurrencyData> LocallyUpdatedCurrencyDataCollection);

/// <summary>Local gains, to be added to the remote balances.</summary>
public sealed record RemotePlayerBalanceIncrementRequestedSignal(
    IReadOnlyList<CurrencyData> LocallyIncrementedCurrencyDataCollection);
