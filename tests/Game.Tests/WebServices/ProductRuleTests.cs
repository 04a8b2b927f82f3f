/*
 * Checks that rule records read and write their XML under the expected names, and that the rule
 * functions of WWWProcess hold nothing back. The first test parses a response and then writes
 * empty records out again; the second asks for verdicts, starts a download and looks at the static
 * fields it could have filled.
 */
using ZUVoriv.Service;

namespace WildQuarters.Game.Tests.WebServices;

/// <summary>The product's transfer rules: a document that a server could send reads by its own names, and no rule
/// holds back or fails anything.</summary>
public sealed class ProductRuleTests : WebTest
{
    [Fact]
    public void ARulesDocumentReadsByItsOwnNames()
    {
        var answer = Util.DeserializeFromXml<GetProductRulesResponse>("""
            <getProductRulesResponse>
              <globalKey>k1</globalKey>
              <productRules>
                <sslRules><urlContains>store</urlContains><enableAll>true</enableAll></sslRules>
                <responseHashValidationRules><urlContains>rank</urlContains><enable>a</enable><enable>b</enable></responseHashValidationRules>
              </productRules>
            </getProductRulesResponse>
            """)!;

        Assert.Equal("k1", answer.GlobalSecretKey);
        Rule secure = Assert.Single(answer.Rules!.SslRules!);
        Rule hashed = Assert.Single(answer.Rules.ResponseHashValidationRules!);
        // The second rule has no enableAll element and so reads as false, while its two enable
        // elements collect into one list in document order.
        Assert.Equal(("store", true, "rank", false, "a b"), (secure.UrlContains, secure.EnableAll, hashed.UrlContains, hashed.EnableAll, string.Join(" ", hashed.Enable!)));
        Assert.Equal(["rule", "productRules"], new object[] { new Rule(), new ProductRules() }.Select(Root));
    }

    [Fact]
    public void NoRuleHoldsOrFailsAnything()
    {
        Assert.All([new Rule(), new Rule { UrlContains = "store", EnableAll = true, Enable = ["hash"] }], rule => Assert.True(WWWProcess.IsRuleValid(rule)));
        Assert.False(WWWProcess.IsDataTampered());

        WWWProcess.StartProductRuleDownload();
        // Half a second of running gives a started download time to show itself; all three fields
        // must still be null.
        Run(0.5f);

        Assert.Equal((null, null, null), (WWWProcess.mProductRuleData, WWWProcess.mProductRuleRequest, WWWProcess.mAction));
    }

    private static string Root(object record) => System.Xml.Linq.XDocument.Parse(Util.SerializeToXml(record)).Root!.Name.LocalName;
}
