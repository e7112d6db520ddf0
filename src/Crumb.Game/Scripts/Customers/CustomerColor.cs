/*
 * Pairs a colour with the name by which Customer.SetColor tells which are already worn.
 */
namespace Customers;

public readonly record struct CustomerColor(string colorName, Color color);
