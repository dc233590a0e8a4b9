namespace Skyraid.Platform.Driving;

/// <summary>How a test or a script names a widget: by its object's name, or by the text a label of it shows.</summary>
public readonly record struct WidgetQuery
{
    private WidgetQuery(string value, bool byText)
    {
        ArgumentException.ThrowIfNullOrEmpty(value);
        Value = value;
        ByText = byText;
    }

    public string Value { get; }

    /// <summary>True to find the label showing <see cref="Value"/>, false to find the object named it.</summary>
    public bool ByText { get; }

    public static WidgetQuery Named(string name) => new(name, byText: false);

    public static WidgetQuery Showing(string text) => new(text, byText: true);

    /// <summary>A plain string names the widget's object.</summary>
    public static implicit operator WidgetQuery(string name) => Named(name);

    public override string ToString() => ByText ? $"the widget showing \"{Value}\"" : $"the widget named '{Value}'";
}
