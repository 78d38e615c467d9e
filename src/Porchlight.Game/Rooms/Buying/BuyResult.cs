namespace Porchlight.Rooms;

/// <summary>What came of a press on something that can be bought.</summary>
public enum BuyResult { PriceShown, Bought, Failed, AlreadyBought, Unavailable }
