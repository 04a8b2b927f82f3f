/*
 * Checks the XML of the account records in both directions, through Util's serializer. One test
 * writes a parent login and looks at which empty members appear as nil and which are missing; the
 * other reads answers and looks at the child list and the two kinds of status.
 */
using System.Xml.Linq;
using ZUVoriv.Login;
using ZUVoriv.Token;

namespace WildQuarters.Game.Tests.Framework.Accounts;

/// <summary>The account records as the login service reads and writes them.</summary>
public sealed class AccountRecordTests : GameTest
{
    /// <summary>
    /// The namespace of the nil attribute; without it the lookup by plain name would find nothing.
    /// </summary>
    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";

    [Fact]
    public void AParentLoginWritesItsNilMembersAndLeavesOutAbsentOnes()
    {
        XElement bare = XElement.Parse(Util.ProcessSendObject(new ParentLoginData { UserName = "mum@zoo.test", Password = "secret1" }));
        Assert.Equal("ParentLoginData", bare.Name.LocalName);
        // These members are written even when unset, as elements marked nil.
        foreach (string nil in new[] { "ExternalAuthProvider", "ExternalUserID", "ExternalAuthData", "UserPolicy" })
        {
            Assert.Equal("true", bare.Element(nil)?.Attribute(Xsi + "nil")?.Value);
        }

        // These are left out entirely when unset, so the element itself must be missing, not
        // merely empty.
        foreach (string absent in new[] { "ChildUserID", "FaceBookUserId", "LoginDuration", "LoginHash", "ClientIP" })
        {
            Assert.Null(bare.Element(absent));
        }

        var child = Guid.Parse("0c1d7d0e-55b6-4c2e-9a43-6e3e7c41a0bb");
        XElement full = XElement.Parse(Util.ProcessSendObject(
            new ParentLoginData { UserName = "mum@zoo.test", ChildUserID = child, ExternalAuthProvider = ExternalAuthProvider.Facebook }));
        Assert.Equal(child.ToString(), full.Element("ChildUserID")!.Value);
        // The provider goes out as its number: Facebook is written as 1.
        Assert.Equal("1", full.Element("ExternalAuthProvider")!.Value);
    }

    [Fact]
    public void AParentAnswerListsEachChildDirectlyAndItsStatusByNameButATokensByNumber()
    {
        // The children are repeated ChildList elements directly under the root, with no wrapping
        // element around them, and must be read in document order.
        ParentLoginInfo info = Util.DeserializeFromXml<ParentLoginInfo>("""
            <ParentLoginInfo>
              <UserName>mum@zoo.test</UserName>
              <LoginStatus>InvalidUserName</LoginStatus>
              <ChildList><UserName>Ann</UserName></ChildList>
              <ChildList><UserName>Ben</UserName></ChildList>
              <ChildList><UserName>Cal</UserName></ChildList>
            </ParentLoginInfo>
            """)!;

        Assert.Equal(["Ann", "Ben", "Cal"], info.ChildList.Select(each => each.UserName));
        Assert.Equal(MembershipUserStatus.InvalidUserName, info.Status);
        // Unlike the login status, which is read by name, the token status is read from a number:
        // 1 gives TokenValid.
        Assert.Equal(
            ApiTokenStatus.TokenValid,
            Util.DeserializeFromXml<ChildLoginInfo>("<ChildLoginInfo><ParentTokenStatus>1</ParentTokenStatus></ChildLoginInfo>")!.ParentTokenStatus);
    }
}
