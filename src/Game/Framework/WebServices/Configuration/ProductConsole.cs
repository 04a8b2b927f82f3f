namespace ZUVoriv.Product;

/// <summary>Adds the product's commands to the developer console.</summary>
public sealed class ProductConsole : VTKinetBehaviour
{
    protected override void OnCreate() => CommandsList.pCommands.Add(new BuildServerTypeCommand());
}
