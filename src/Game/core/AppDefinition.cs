/// <summary>The application's identity within the maker's catalogue and its store.</summary>
public sealed class AppDefinition
{
    /// <summary>Identifier within the catalogue; the cross-promotion leaves this app out of its lists.</summary>
    public string appNameID = "kidloom-hospital";
    public string appNameString = "Kidloom Hospital";
    /// <summary>Store identifier, appended to the store's address prefix to open the app's page.</summary>
    public string appID = "com.kidloom.hospital";
}
