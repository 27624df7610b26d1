namespace Velquorin.Game;

/// <summary>A multiplication or division bank that also composes new questions by its file of operand rules.</summary>
abstract class OperandBank<TSelf> : NamedBank<TSelf> where TSelf : OperandBank<TSelf>
{
    static readonly Lazy<OperandRule[]> Rules = new(() => [.. BankFiles.OperandRules(Bank.Code).Select(OperandRule.Parse)]);

    /// <summary>Two new operands for a question position.</summary>
    public static decimal[] getPar(int _queIndex) => Rules.Value[_queIndex].Draw();
}
