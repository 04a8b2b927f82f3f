/*
 * Feeds small YAML sources through the content compiler and checks what they become: scene objects
 * built from templates, typed component fields, table data written as JSON, or complaints. The
 * tests on objects load the content and inspect the live result. Those on tables and complaints
 * call the compiler directly with a Problems list, which collects messages instead of throwing, so
 * a test can read them afterwards.
 */
namespace WildQuarters.Content.Tests;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// The blank last line matters: a raw string drops the line break before its closing quotes, so
    /// without it the text appended by a test would run on from the Close line.
    /// </summary>
    private const string Kit = """
        Tag:
          abstract: true
          params: { text: none }
          components: { Sample: { Text: =text, Other: $Face } }
          children: { Face: {} }
        Dialog:
          abstract: true
          params: { title: "", width: 100 }
          slot: Body
          children:
            Title: { use: Tag, text: =title, position: [=width / 2, 0, 0] }
            Body: {}
            Close: { use: Tag, text: Close, components: { Sample: { Number: 7 } } }

        """;

    [Fact]
    public void ATemplateExtendsAnotherAndPlacesMore()
    {
        SceneObject shop = LoadContent(Kit + """
            Shop:
              extends: Dialog
              title: Shop
              width: 300
              components: { Needy: { m_Target: $Face } }
              children:
                Face: {}
                Price(=item): { each: 2, use: Tag, text: (=item * 5) coins }
                Hidden: { when: =1 > 2 }
                Close: { text: Leave }
                $Title/Face: { active: false }
            """).Get<SceneObject>("Shop")!;

        // Children that Shop adds land in Body, the slot of Dialog. Price is repeated with item 1
        // and 2, which gives the names Price1 and Price2 and the texts 5 and 10 coins, while
        // Hidden is dropped because 1 > 2 is false.
        Assert.Equal(["Face", "Price1", "Price2"], shop.Transform.Find("Body")!.Children.Select(child => child.Name));
        Assert.Equal(["Shop", "5 coins", "10 coins", "Leave"], shop.GetComponentsInChildren<Sample>().Select(each => each.Text));
        Assert.Equal(150, shop.Transform.Find("Title")!.LocalPosition.X);
        // Shop changes just the text of Close, so the Number set by Dialog has to survive the
        // merge.
        Assert.Equal(7, shop.Transform.Find("Close")!.GetComponent<Sample>()!.Number);
        Assert.False(shop.Transform.Find("Title/Face")!.SceneObject.ActiveSelf);
        // Title and the prices have a Face of their own, so $Face in Shop's component must find
        // the one Shop placed in the slot. In the next check each Tag must likewise find its own
        // Face.
        Assert.Equal("Shop/Body/Face", shop.GetComponent<Needy>()!.Target.SceneObject.Path);
        Assert.All(shop.GetComponentsInChildren<Sample>(), each => Assert.Same(each.Transform, each.Other!.Parent));
    }

    [Fact]
    public void ConstantsReachEveryFormulaUnlessAParameterHidesThem()
    {
        SceneObject sign = LoadContent("""
            Sign:
              params: { word: =Words.hello, Sizes: { big: 2 } }
              components: { Sample: { Text: =word, Number: =Sizes.big } }
            Words: { kind: constants, hello: Hi }
            Sizes: { kind: constants, big: 1 }
            """).Get<SceneObject>("Sign")!;

        // Words.hello is reached through a parameter's default, whereas the parameter Sizes hides
        // the constants of that name, giving 2 and not 1.
        Assert.Equal(("Hi", 2), (sign.GetComponent<Sample>()!.Text, sign.GetComponent<Sample>()!.Number));
    }

    [Fact]
    public void ValuesTakeTheirFieldsTypesAndClonesKeepThemApart()
    {
        Sample template = LoadContent("""
            Hello: { kind: TextAsset, Text: hi }
            Thing:
              components:
                Sample: { Offset: 2, Tint: "#ff000080", Day: friday, Curve: [[0, 0], [2, 4]], Note: ^Hello, Rows: [[3, $Arm]] }
              children: { Arm: {} }
            """).Get<Sample>("Thing")!;

        Sample copy = EngineObject.Instantiate(template);

        // A single number fills all three parts of a vector, and the unset Text is an empty
        // string, not null.
        Assert.Equal(("", new Vector3(2), "FF000080", DayOfWeek.Friday), (copy.Text, copy.Offset, copy.Tint.ToHex(), copy.Day));
        // The curve runs straight from (0, 0) to (2, 4), so at 0.5 it is at 1.
        Assert.Equal(1, copy.Curve.Evaluate(0.5f));
        Assert.Same(template.Note, copy.Note);
        // The clone shares the Note asset with its template, but a reference to an object inside
        // the template must point to the clone's own Arm.
        Assert.Same(copy.Transform.Find("Arm")!.SceneObject, Assert.Single(copy.Rows).Target);
        Assert.Equal((false, true), (template.SceneObject.ActiveInHierarchy, copy.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void TablesAndAdditionsShapeData()
    {
        var problems = new Problems();
        // Two pets times two sexes make four rows. Cat takes the default 4 legs and fails legs <
        // 4, so Hen remains once per sex, with boots = max(2; 1) = 2. The json key turns its value
        // into a string, hence the escaped quotes, and the quoted 7 stays text.
        List<CompiledItem> items = new ContentCompiler(problems).Compile([new SourceFile("a.yaml", """
            Pets: { kind: table, defaults: { legs: 4 }, rows: [{ id: Cat }] }
            Pets+: { rows: [{ id: Hen, legs: 2 }] }
            Sexes: { kind: table, rows: [{ sex: Male }, { sex: Female }] }
            Shop:
              kind: data
              value:
                - { each: Pets * Sexes, when: =legs < 4, id: (=sex)(=id), code: "7", more: { json: { boots: =max(legs; 1) } } }
            """)]);

        Assert.Empty(problems.Messages);
        Assert.Equal(
            """[{"id":"MaleHen","code":"7","more":"{\u0022boots\u0022:2}"},{"id":"FemaleHen","code":"7","more":"{\u0022boots\u0022:2}"}]""",
            JsonForm.Write(items.Single(item => item.Name == "Shop").Body));
    }

    [Theory]
    [InlineData("components: { Nothing: {} }", "There is no Component called Nothing")]
    [InlineData("components: { Sample: { Numbr: 1 } }", "no designer field Numbr")]
    [InlineData("components: { Sample: { Number: many } }", "\"many\" is no Single")]
    [InlineData("components: { Sample: { Offset: [1, 2] } }", "cannot be made of 2 values")]
    [InlineData("components: { Sample: { Other: $Gone } }", "has no object Gone")]
    [InlineData("components: { Sample: { Note: ^Gone } }", "There is no asset Gone")]
    [InlineData("components: { Sample: { Text: RS_DATA/pens/Gone } }", "leads nowhere")]
    [InlineData("components: { Needy: {} }", "Needy.m_Target must be set")]
    [InlineData("colour: red", "\"colour\" is unknown here")]
    [InlineData("layer: Sky", "There is no layer Sky")]
    [InlineData("extends: Bad", "extends itself")]
    [InlineData("children: { Inner: { use: Bad } }", "contains itself")]
    [InlineData("components: { MeshRenderer: { SharedMaterials: [{ ShaderName: Masked, Colors: { _PrimaryColour: red } }] } }", "No shader draws the material property _PrimaryColour")]
    public void TheLintNamesTheFileAndLine(string line, string complaint)
    {
        var problems = new Problems();
        // Compiling and linting write to the same list, so a case passes whichever of the two
        // steps finds the mistake. The faulty text sits on the second line of the source, which is
        // the line the message must name.
        ContentLint.Check(new ContentCompiler(problems).Compile([new SourceFile("bad.yaml", $"Bad:\n  {line}")]), problems);

        Assert.Contains(problems.Messages, message => message.StartsWith("bad.yaml:2: ") && message.Contains(complaint));
    }
}
