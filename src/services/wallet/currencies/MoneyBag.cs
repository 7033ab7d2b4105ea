/*
 * `Add` merges money into the entry of the same currency, matched by reference, or appends a new
 * one.
 */
namespace Merrowin.Currencies;

/// <summary>Money of several currencies, one entry per currency.</summary>
public sealed class MoneyBag(params Money[] money)
{
    readonly List<Money> moneyList = [.. money];

    public void Add(Money m)
    {
        var index = moneyList.FindIndex(entry => ReferenceEquals(entry.Type, m.Type));
        if (index < 0)
        {
            moneyList.Add(m);
            return;
        }
        moneyList[index] = moneyList[index].AddSame(ref m);
    }

    public bool Has<T>() => moneyList.Any(entry => entry.Type is T);

    /// <summary>
    /// A missing currency yields a default `Money` whose `Type` is null, so the answer is false
    /// even for amount 0.
    /// </summary>
    public bool Has<T>(Amount amount) => moneyList.FirstOrDefault(entry => entry.Type is T) is { Type: not null } found && found.Amount >= amount;
}
