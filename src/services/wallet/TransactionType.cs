/*
 * Tells whether a transaction brought money in or took it out.
 */
namespace Merrowin.Wallet;

public enum TransactionType
{
    Received = 0,
    Spend = 1,
}
