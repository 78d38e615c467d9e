namespace Porchlight.Core;

/// <summary>The flags of this build, which follows the phone game's rules wherever it runs.</summary>
public static class SymbolsHelper
{
    public static bool isAndroid => true;
    public static bool isIOS => false;
    public static bool isEditor => false;
    public static bool isWebGL => false;
    public static bool isIAPEnabled => true;
}
