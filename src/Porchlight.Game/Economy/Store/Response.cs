namespace Porchlight.Economy.Purchasing;

/// <summary>What a buyer is handed when its purchase is complete.</summary>
public sealed record Response(bool success, string currency, string error_msg = "");
