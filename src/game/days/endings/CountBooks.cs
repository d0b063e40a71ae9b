using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>Counts the books found out of eight and, the first time all eight are there, shows its message once.</summary>
public sealed class CountBooks : Behaviour
{
    public const int AllBooks = 8;

    public int books;
    public UIText bookText;
    public bool findAllBooks;
    public GameObject allaBooksSkylt;

    public void countUpBooks() => books++;

    protected override void Update()
    {
        if (Alive(bookText)) bookText.text = books + " / " + AllBooks;
        if (books != AllBooks || findAllBooks) return;
        findAllBooks = true;
        allaBooksSkylt.SetActiveIfAlive(true);
        if (allaBooksSkylt.GetComponentIfAlive<TextInactivate>() is { } message) message.travelDown = true;
    }
}
