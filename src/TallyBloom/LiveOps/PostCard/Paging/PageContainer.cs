/*
 * Passes the slider's notices on to the PageView of the content it was given; while there is none,
 * they go nowhere.
 */
namespace TallyBloom.LiveOps.PostCard.Paging;

/// <summary>The page-sized slot that a slider puts each content in.</summary>
public sealed class PageContainer : Component
{
    private PageView? _page;

    public void AssignContent(Node content)
    {
        _page = content.Get<PageView>();
        content.SetParent(Node);
    }

    public void ChangingToActiveState() => _page?.ChangingToActiveState();

    public void ChangingToInactiveState() => _page?.ChangingToInactiveState();

    public void ChangeActiveState(bool active) => _page?.ChangeActiveState(active);
}
