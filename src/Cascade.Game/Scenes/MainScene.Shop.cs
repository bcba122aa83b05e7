using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Home.Shop;

namespace Cascade.Game.Scenes;

// The first page: the shop, on its own backdrop; drags across its list turn the pages.
public static partial class MainScene
{
    private static Node ShopPageParts(Node content, ScrollView pages)
    {
        var page = Page(content, "AreaPage", "bg/bg2");
        ShopTemplates.BuildPage(page, pages);
        return page;
    }
}
