namespace QuietHours.Game.UI;

// The three-page viewer. Its controls keep the page index within 0..2: the next control is hidden on the
// last page and the previous control on the first.
public sealed partial class GameCanvas
{
    public void Next()
    {
        var old = bee;
        bee = old + 1;
        if (old == 0) ShowMiddlePage();
        if (bee == 2) ShowPages(pre: true, next: false, first: false, middle: false, last: true);
    }

    public void Pre()
    {
        var old = bee;
        bee = old - 1;
        if (old == 2) ShowMiddlePage();
        if (bee == 0) ShowPages(pre: false, next: true, first: true, middle: false, last: false);
    }

    private void ShowMiddlePage() => ShowPages(pre: true, next: true, first: false, middle: true, last: false);

    /// <summary>Switches the two controls and the three pages, always in this order.</summary>
    private void ShowPages(bool pre, bool next, bool first, bool middle, bool last)
    {
        preBtn.SetActive(pre);
        nextBtn.SetActive(next);
        page3.SetActive(last);
        page2.SetActive(middle);
        page1.SetActive(first);
    }
}
