namespace WildQuarters.Dev.Lint;

/// <summary>One rule that the game's content keeps, checked by ./dev lint without playing.</summary>
internal interface ILintPass
{
    /// <summary>Each break of the rule, worded for whoever must mend it.</summary>
    IEnumerable<string> Check(LintContext context);
}
