namespace QuietHours.Game.Localization;

/// <summary>German for the game's panels: pause, tips, map, note, cards, safe, win and game over, run times.</summary>
internal static class GermanPanels
{
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        ["Paused"] = "Pause",
        ["Back to the dark"] = "Zurück ins Dunkel",
        ["Start over"] = "Von vorn beginnen",
        ["Main menu"] = "Hauptmenü",
        ["Scraps of advice"] = "Ratschläge auf Zetteln",
        ["Show this hint (short advert)"] = "Hinweis zeigen (kurze Werbung)",
        ["The map from the attic"] = "Die Karte vom Dachboden",
        ["Home"] = "Zuhause",
        ["A red pencil line runs from the house to the park, and on to a small café by the ring road."] =
            "Eine rote Bleistiftlinie führt vom Haus zum Park und weiter zu einem kleinen Café an der Ringstraße.",
        ["Go there"] = "Dorthin gehen",
        ["A page in someone's hand"] = "Eine handgeschriebene Seite",
        ["Staff cards, Ember Cup"] = "Mitarbeiterkarten, Ember Cup",
        ["The note on the tray: \"After hours, the night manager's card only.\""] =
            "Der Zettel auf dem Tablett: »Nach Feierabend nur die Karte der Nachtleitung.«",
        ["The safe's dial"] = "Das Zahlenrad des Safes",
        ["Turn the handle"] = "Griff drehen",
        ["The handle won't move. Wrong numbers."] = "Der Griff rührt sich nicht. Falsche Zahlen.",
        ["Outside, the sky is going grey."] = "Draußen wird der Himmel grau.",
        ["You are out. Behind you the café's sign buzzes, flickers, and goes dark for good."] =
            "Du bist draußen. Hinter dir summt das Schild des Cafés, flackert und erlischt für immer.",
        ["It found you."] = "Es hat dich gefunden.",
        ["The quiet closes over you like water."] = "Die Stille schließt sich über dir wie Wasser.",
        ["Climb out"] = "Hinausklettern",
        ["EMBER CUP · STAFF"] = "EMBER CUP · PERSONAL",

        // The tips pages, what each says openly and what its cover hides.
        ["Once you can move, a square with an arrow shows at the bottom left: drag it to walk (W A S D walk too), and drag anywhere else to look around. " +
         "When something can be used, its picture appears at the bottom right: tap it, or press B."] =
            "Sobald du dich bewegen kannst, erscheint unten links ein Quadrat mit einem Pfeil: zieh daran, um zu gehen (W A S D gehen auch), " +
            "und zieh irgendwo sonst, um dich umzusehen. Lässt sich etwas benutzen, erscheint sein Bild unten rechts: tippe es an oder drücke B.",
        ["In the house, what you need first is in a drawer in the room across the upstairs hall. Look up in the narrow closet."] =
            "Im Haus liegt, was du zuerst brauchst, in einer Schublade im Zimmer gegenüber, auf der anderen Seite des oberen Flurs. Sieh in der schmalen Kammer nach oben.",
        ["Each place has someone in it who should not be. It walks the same rounds again and again, and it sees what is in front of it, " +
         "not what is behind. If it sees you, get out of its way: it gives up quickly once you are out of sight."] =
            "An jedem Ort ist jemand, der nicht dort sein sollte. Es geht immer wieder dieselben Runden und sieht, was vor ihm ist, " +
            "nicht, was hinter ihm ist. Sieht es dich, geh ihm aus dem Weg: sobald du außer Sicht bist, gibt es schnell auf.",
        ["Wardrobes, lockers and the space under a bed will hide you. Step in, wait for its footsteps to pass, then climb out."] =
            "Kleiderschränke, Spinde und der Platz unter einem Bett verstecken dich. Steig hinein, warte, bis seine Schritte vorüber sind, dann komm wieder heraus.",
        ["Notes and receipts say more than they seem to. Numbers that turn up twice in one room are rarely an accident."] =
            "Zettel und Kassenbons verraten mehr, als es scheint. Zahlen, die in einem Raum zweimal auftauchen, sind selten Zufall.",
        ["At the café the reader takes the night manager's card, and the safe opens to the table and the time on the receipt."] =
            "Im Café nimmt der Leser die Karte der Nachtleitung, und der Safe öffnet sich mit dem Tisch und der Uhrzeit auf dem Kassenbon.",

        // The staff cards' roles.
        ["Barista"] = "Barista",
        ["Cashier"] = "Kasse",
        ["Baker"] = "Bäckerei",
        ["Night manager"] = "Nachtleitung",
        ["Cleaner"] = "Reinigung",

        // Run times on the win panel and the helps tag on the heads-up display.
        ["This run"] = "Dieser Lauf",
        ["Best"] = "Bestzeit",
        ["Difference"] = "Differenz",
        ["Park reached"] = "Park erreicht",
        ["Café reached"] = "Café erreicht",
        ["Escape"] = "Flucht",
        ["Best times are kept on this computer."] = "Bestzeiten werden auf diesem Computer gespeichert.",
        ["A run with practice mode or a later start is timed but not kept."] =
            "Ein Lauf im Übungsmodus oder mit späterem Start wird gemessen, aber nicht gespeichert.",
        ["Practice mode"] = "Übungsmodus",
        ["Start at the last place"] = "Start am zuletzt erreichten Ort",
    };
}
