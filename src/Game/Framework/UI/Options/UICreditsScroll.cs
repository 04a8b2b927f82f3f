using ZUVoriv.Content.Util;
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.UI;

/// <summary>Scrolls the lines of the credits table upwards, over and over.</summary>
public sealed class UICreditsScroll : UI
{
    /// <summary>Unset keeps the template's font.</summary>
    public Font? _Font;

    /// <summary>The width and height of a plain line.</summary>
    public Vector2 _LabelSize;

    public UIWidget _labelTemplate = null!;

    /// <summary>The width and height of a line that is only bold.</summary>
    public float _BoldTextScale = 50;

    /// <summary>For a line that is both bold and underlined.</summary>
    public Color _BoldTextColor = Color.Yellow;

    public Color _UnderlineTextColor = Color.Cyan;
    public Color _TextColor = Color.White;

    /// <summary>How far the lines rise in each frame.</summary>
    public float _ScrollRate = 3;

    /// <summary>The parent of the lines, which is what moves.</summary>
    public SceneObject _AnchorObject = null!;

    /// <summary>Is sent "EndScroll" when the credits are ended.</summary>
    public SceneObject? _MessageObject;

    /// <summary>The height of the first line, and the anchor's height at the start.</summary>
    public float _TextStartOffset;

    /// <summary>The height of each line after the first.</summary>
    public float _NextLineOffset = 2;

    /// <summary>How much further than its lines the anchor rises before it starts again.</summary>
    public float _ResetOffset = 30;

    private bool mIsFileRequested;
    private Table? mCreditsTable;

    private float AnchorHeight
    {
        get => _AnchorObject.Transform.LocalPosition.Y;
        set => _AnchorObject.Transform.LocalPosition = _AnchorObject.Transform.LocalPosition.WithY(value);
    }

    public void EndCredits()
    {
        Destroy(SceneObject);
        if (_MessageObject != null)
        {
            _MessageObject.SendMessage("EndScroll");
        }
    }

    public void CreditsListReady(string url, ResourceLoadEvent loadEvent, float progress, object? loaded, object? userData)
    {
        if (this == null || loadEvent is not (ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR))
        {
            return;
        }

        var file = new TableXMLReader();
        if (loaded is string text)
        {
            file.LoadString(text);
        }

        mCreditsTable = file["tnCredits"];
        if (mCreditsTable == null)
        {
            VTDebug.LogError($"The credits could not be read from {url}.");
            return;
        }

        StartCredits();
    }

    /// <summary>Builds one line for each record of the credits table, and hides the template.</summary>
    public void StartCredits()
    {
        if (mCreditsTable is not { } credits)
        {
            return;
        }

        for (int record = 0; record < credits.pRecordCount; record++)
        {
            UIWidget line = AddLine(record, credits.GetValue<string>(credits.GetFieldIndex("tfString"), record));
            if (line.pText.Length > 0)
            {
                Emphasise(line, IsSet("tfBold", record), IsSet("tfUnderLine", record));
            }
        }

        _labelTemplate.pVisible = false;

        bool IsSet(string field, int record) => credits.GetValue<int>(credits.GetFieldIndex(field), record) == 1;
    }

    /// <summary>The options screen that opens the credits is exclusive, and would otherwise cover them.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        if (pVisible && pParentUI == null && _GlobalExclusiveUI != null)
        {
            SetExclusive();
        }
    }

    protected override void OnDisable() => RemoveExclusive();

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        base.OnVisibleInHierarchyChanged(newVisibleInHierarchy);
        if (newVisibleInHierarchy)
        {
            AnchorHeight = _TextStartOffset;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (pVisible && !mIsFileRequested && mCreditsTable == null)
        {
            mIsFileRequested = true;
            ResourceManager.Load(GameConfig.GetKeyData("CreditsFile"), CreditsListReady);
        }

        if (pVisible && mCreditsTable != null)
        {
            float height = AnchorHeight + _ScrollRate;
            AnchorHeight = height > _NextLineOffset * mCreditsTable.pRecordCount + _ResetOffset ? _TextStartOffset : height;
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            Destroy(SceneObject);
        }
    }

    private UIWidget AddLine(int index, string? text)
    {
        UIWidget line = _labelTemplate.Duplicate(autoAddToSameParent: true);
        line.Transform.SetParent(_AnchorObject.Transform, false);
        line.Name = "Label " + index;
        if (_Font != null && line._Text != null)
        {
            line._Text.Font = _Font;
        }

        line.pSize = Vector2.Truncate(_LabelSize);
        line.pText = text;
        line.pLocalPosition = new Vector3(0, _TextStartOffset - _NextLineOffset * index, 0);
        line.pTextColor = _TextColor;
        return line;
    }

    private void Emphasise(UIWidget line, bool bold, bool underlined)
    {
        if (underlined)
        {
            line.pTextColor = bold ? _BoldTextColor : _UnderlineTextColor;
        }
        else if (bold)
        {
            line.pSize = new Vector2(_BoldTextScale);
        }
    }
}
