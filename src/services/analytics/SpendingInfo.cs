/*
 * Carries a purchase's item type and id as a read-only pair; either may be null, and Empty, with
 * both null, is not valid.
 */
namespace Merrowin.Analytics;

/// <summary>What was bought in a business event.</summary>
public sealed class SpendingInfo(string? itemType, string? itemId)
{
    public string? ItemType { get; } = itemType;

    public string? ItemId { get; } = itemId;

    public static SpendingInfo Empty => new(null, null);

    public bool IsValid => !string.IsNullOrEmpty(ItemType) && !string.IsNullOrEmpty(ItemId);

    public override string ToString() => $"'{ItemType}':'{ItemId}'";
}
