/*
 * Supplies the prose for the career panel as two parallel lists, one English and one Russian, each
 * holding 25 messages in event order. A message carries no index of its own: its position is the
 * link to the row of RaceEvents.All, so inserting, removing or reordering one shifts every later
 * story onto the wrong event. RaceEvent.Story chooses the list by language, takes the entry at its
 * Index and puts the title and an empty line before it. Both lists are filled once, when the type
 * is initialised, and are only read after that.
 */
namespace Vortrak.Game.Career;

/// <summary>
/// The message of every event's story, below the event's title in the career screen's panel (the
/// catalogue puts the two together: <see cref="RaceEvent.Story"/>). Event 0 is the player's memory of the crash that ended the old career; from event 1 on
/// each body is a message from someone in the racing world, and together they tell the way back from
/// a borrowed first car to the Great Race.
/// </summary>
public static class EventStories
{
    /// <summary>
    /// Read when the language is exactly "eng". Index 10, for example, gives Samuel's message under
    /// the title "Event 11 - Challenge from Samuel.", since the shown number is the index plus one.
    /// Laps, rivals, classes and weapon bans are written out here by hand: Samuel's "Four laps,
    /// just you and me" repeats the 4 laps and 1 rival of row 10, and changing that row leaves this
    /// text as it was. Line breaks and leading blanks inside an entry belong to the text, while the
    /// indentation up to a closing triple quote is stripped. Story adds no wrapping, so long lines
    /// must be broken here.
    /// </summary>
    public static IReadOnlyList<string> English { get; } =
    [
        """
        I still see that race in my dreams.
        The Great Race, my Inferno at full
        power, three rivals in the mirror.
        A black car came out of nowhere,
        a flash, fire, and then silence.
        Doctors said I was lucky to live.
        Let me ride it once more...
        """,
        "Message from Jason:\nHello my friend!  Welcome back, buddy!\nI'm glad you decided to come back\nto racing. I have not seen you in\n way too long! I hope your\nwounds have healed.\n Let's buy a car and drive\njust like old times. So now what?\n Are you ready, or are you afraid?",
        """
        Message from Thomas:
        So the old legend is back, huh?
        Jason says you were the best.
        I say you are a has-been
        in a pile of rusty junk.
        One lap against me and my pal.
        Show up, if you are not scared.
        """,
        """
        Message from Frank:
        Hey, I heard you beat that kid
        Thomas! Not bad for a ghost.
        I'm holding a little race out
        of town tonight, three laps.
        Good drivers, big guns, no rules.
        Come, I saved a place for you.
        """,
        """
        Message from Jason:
        The next race is in the desert.
        It's hot as hell out there,
        the sand burns the tires
        and the engine boils over.
        Don't let those three pass you.
        Win it, and we'll think about
        a better car for you.
        """,
        """
        Message from Graver:
        My name is Graver. I run the
        races in this city. From now on
        only class D cars and better.
        Next stop: an abandoned building
        site. Concrete, pits and steel.
        They call it Hell Construction.
        Don't be late.
        """,
        """
        Message from Jason:
        Bad news, buddy. The others
        don't like a newcomer who wins.
        They made a deal: in the next
        race all three will hunt you,
        not each other.
        One lap, one against all.
        Keep your gun loaded.
        """,
        """
        Message from Jason:
        Graver has a new track for us,
        full of jumps and hard landings.
        Weapons are banned this time:
        only you, one rival and the
        springs of your car.
        Good absorbers will save you
        a lot of speed. Trust me.
        """,
        """
        Message from Frank:
        Look what I've got! A brand new
        gun, straight from the factory.
        I can't wait to try it on a
        real target, and you are the
        best target in town, friend.
        Three laps. No hard feelings.
        """,
        """
        Message from Mr.Fego:
        You don't know me, but I know you.
        I had a lot of money on Frank,
        and you made me lose it all.
        Nobody does that to Mr.Fego.
        My boys are waiting for you
        on the track. Three laps.
        Let's see how lucky you are.
        """,
        """
        Message from Samuel:
        They say you are fast. I am
        the champion of class D and
        I have not lost in two years.
        Four laps, just you and me,
        no tricks. If you win, you may
        call yourself a real racer.
        """,
        """
        Message from Jason:
        You beat Samuel! The whole city
        is talking about you now.
        Tonight there is a laser party:
        music, lights and class C
        cars only. Five laps.
        Don't let the lights blind you.
        """,
        """
        Message from Graver:
        The Big Race is coming, the
        first real test of the season.
        The best class C drivers will
        be there, and so will the money.
        Three laps. Win it, and the
        doors of the elite will open.
        """,
        """
        Message from Garry:
        So you won the Big Race. So what?
        Anyone can win with a gun.
        I'm Garry, and I race clean.
        One lap, no weapons, only
        speed and skill.
        Let's see what you really are.
        """,
        """
        Message from Jason:
        Garry didn't take it well.
        He called his brother Todd, and
        now they race as a team.
        Two of them, one of you.
        They will box you in, so keep
        your eyes open and strike first.
        """,
        """
        Message from Todd:
        You made a fool of me and my
        brother. That was a mistake.
        Four laps, just you and me.
        This time nobody will help
        you. I will not stop until
        your car is scrap metal.
        """,
        """
        Message from Jason:
        Be careful, buddy. Mr.Fego has
        not forgotten you. He hired some
        serious guys, professionals who
        never lose and never joke.
        They'll be at the next race.
        Four laps. Watch your back.
        """,
        """
        Message from the Hunter's Club:
        Greetings, racer. Our club
        hunts only the best prey,
        and you are on our list now.
        Two laps. Run as fast as you can.
        The hunt begins at dawn.
        """,
        """
        Message from JoJo:
        Hello, my dear! They call me
        JoJo, I own half of this town.
        I'm bored, and I want a show.
        A duel, two laps, you and me.
        Beat my golden car and I'll
        pay you well. If you lose,
        you'll work for me.
        """,
        """
        Message from Graver:
        Welcome to class B, the big league.
        Your first race here is six laps
        through fire and smoke.
        Fire on the road, fire in the sky,
        three rivals with missiles.
        They call it 6 Laps of Hell.
        Survive, and you're one of us.
        """,
        """
        Message from Mr.Fego:
        So you are in the big league now.
        My serious guys could not stop
        you, so I'll do it myself.
        Four laps, you and me. I have
        waited a long time for this.
        Don't keep me waiting.
        """,
        """
        Message from Jason:
        Mr.Fego is out of the game!
        Now the elite want to meet you.
        They race on the beach, for fun
        and for big money. Only one of
        them will face you: the best.
        Three laps on the sand. Enjoy!
        """,
        """
        Message from Graver:
        Only the best of the best are
        left, and you are one of them.
        Five laps, three rivals, and
        every one of them wants your
        place. Win, and the Great Race
        is yours to drive.
        """,
        """
        Message from a stranger:
        I was there, at the Great Race.
        A black car, remember?
        I thought you would never drive
        again. I was wrong.
        Four laps. Before the Great Race
        we finish what we started.
        """,
        """
        Message from Jason:
        This is it, buddy. The Great Race.
        The race where it all ended
        for you, years ago.
        You beat the black car, now
        beat them all. Six laps.
        I'll be waiting at the finish,
        just like old times.
        """,
    ];

    /// <summary>
    /// Read for every language value other than "eng", so an unknown code also lands here. It must
    /// keep the same count and order as the English list, because one Index serves both; an entry
    /// missing at the end would make Story throw for the last event in this language only. Entries
    /// match by event, not word for word or line for line: index 2 has eight lines here against
    /// seven in English, and its sender is Томми, as in that event's NameRus, where English has
    /// Thomas. A change to laps, class or rivals in the catalogue has to be carried into this
    /// wording as well.
    /// </summary>
    public static IReadOnlyList<string> Russian { get; } =
    [
        """
        Та гонка до сих пор мне снится.
        Великая Гонка, мой Инферно
        на пределе, трое соперников позади.
        Вдруг из ниоткуда чёрная машина,
        вспышка, огонь, а потом тишина.
        Врачи сказали, что мне повезло.
        Проеду её ещё раз...
        """,
        "Сообщение от Джейсона:\nКакие люди! С возвращением, дружище!\nПосле той аварии тебя собирали\nпо частям! Но, похоже твои раны\nуже зажили? Решил опять показать всем\nнам Кузькину мать?!\nДавай, прикупи какой-нибудь драндулет\nи погоняем как в старые добрые времена.\nНу что? Ты готов?",
        """
        Сообщение от Томми:
        Значит, старая легенда вернулась?
        Джейсон говорит, ты был лучшим.
        А по-моему, ты просто старик
        на куче ржавого хлама.
        Один круг: ты против меня
        и моего приятеля.
        Приезжай, если не струсишь.
        """,
        """
        Сообщение от Фрэнка:
        Слышал, ты сделал малыша Томми!
        Неплохо для призрака.
        Сегодня за городом я устраиваю
        небольшую гонку на три круга.
        Хорошие гонщики, большие пушки,
        никаких правил. Приезжай,
        я оставил тебе место.
        """,
        """
        Сообщение от Джейсона:
        Следующая гонка пройдёт в пустыне.
        Там жарко, как в пекле:
        песок плавит шины,
        а мотор закипает.
        Не дай этой троице обогнать тебя.
        Победишь — и подумаем
        о тачке получше.
        """,
        """
        Сообщение от Гравера:
        Меня зовут Гравер. Я устраиваю
        гонки в этом городе. Отныне
        только машины класса D и выше.
        Следующая трасса — заброшенная
        стройка. Бетон, ямы и железо.
        Её прозвали Адской конструкцией.
        Не опаздывай.
        """,
        """
        Сообщение от Джейсона:
        Плохие новости, дружище.
        Остальным не нравится новичок,
        который всё время побеждает.
        Они сговорились: в этой гонке
        все трое будут охотиться на тебя.
        Один круг, один против всех.
        Держи пушку заряженной.
        """,
        """
        Сообщение от Джейсона:
        У Гравера новая трасса:
        сплошные трамплины и жёсткие
        посадки. Оружие на этот раз
        запрещено: только ты, один
        соперник и пружины твоей машины.
        Хорошая подвеска сбережёт
        тебе кучу скорости. Поверь мне.
        """,
        """
        Сообщение от Фрэнка:
        Смотри, что у меня есть! Новенькая
        пушка, прямо с завода.
        Не терпится опробовать её
        на настоящей цели, а ты,
        дружище, лучшая цель в городе.
        Три круга. Ничего личного.
        """,
        """
        Сообщение от Мистера Фего:
        Ты меня не знаешь, но я знаю тебя.
        Я поставил кучу денег на Фрэнка,
        а ты оставил меня ни с чем.
        С Мистером Фего так не поступают.
        Мои ребята ждут тебя на трассе.
        Три круга. Посмотрим,
        насколько ты везучий.
        """,
        """
        Сообщение от Самуэля:
        Говорят, ты быстрый. Я чемпион
        класса D и не проигрывал
        уже два года.
        Четыре круга, только ты и я,
        без фокусов. Победишь — можешь
        называть себя настоящим гонщиком.
        """,
        """
        Сообщение от Джейсона:
        Ты сделал Самуэля! Теперь о тебе
        говорит весь город.
        Сегодня лазерная вечеринка:
        музыка, огни и только машины
        класса C. Пять кругов.
        Смотри, чтобы огни тебя не ослепили.
        """,
        """
        Сообщение от Гравера:
        Приближается Большая гонка,
        первое настоящее испытание.
        Там будут лучшие гонщики
        класса C и большие деньги.
        Три круга. Победишь — и перед
        тобой откроются двери элиты.
        """,
        """
        Сообщение от Гарри:
        Ну выиграл ты Большую гонку. И что?
        С пушкой любой может победить.
        Я Гарри, и я гоняю честно.
        Один круг, без оружия,
        только скорость и мастерство.
        Посмотрим, чего ты стоишь.
        """,
        """
        Сообщение от Джейсона:
        Гарри не смирился с поражением.
        Он позвал своего брата Тодда,
        и теперь они гоняют вдвоём.
        Их двое, а ты один.
        Они попробуют зажать тебя,
        так что не зевай и бей первым.
        """,
        """
        Сообщение от Тодда:
        Ты выставил дураками меня
        и моего брата. Это была ошибка.
        Четыре круга, только ты и я.
        На этот раз тебе никто
        не поможет. Я не остановлюсь,
        пока твоя тачка не станет ломом.
        """,
        """
        Сообщение от Джейсона:
        Осторожно, дружище. Мистер Фего
        тебя не забыл. Он нанял серьёзных
        ребят: профессионалов, которые
        не проигрывают и не шутят.
        Они будут на следующей гонке.
        Четыре круга. Береги спину.
        """,
        """
        Сообщение от Клуба Охотников:
        Приветствуем, гонщик.
        Наш клуб охотится только
        на лучшую добычу,
        и теперь ты в нашем списке.
        Два круга. Беги изо всех сил.
        Охота начнётся на рассвете.
        """,
        """
        Сообщение от Жо-Жо:
        Здравствуй, дорогой! Меня зовут
        Жо-Жо, мне принадлежит полгорода.
        Мне скучно, я хочу зрелищ.
        Дуэль, два круга, ты и я.
        Обгонишь мою золотую машину —
        хорошо заплачу. Нет —
        будешь работать на меня.
        """,
        """
        Сообщение от Гравера:
        Добро пожаловать в класс B!
        Твоя первая гонка здесь —
        шесть кругов сквозь огонь и дым.
        Огонь на дороге, огонь в небе
        и трое соперников с ракетами.
        Это называют «6 кругов ада».
        Выживешь — станешь одним из нас.
        """,
        """
        Сообщение от Мистера Фего:
        Значит, ты теперь в высшей лиге.
        Мои серьёзные ребята не смогли
        тебя остановить, так что
        я сделаю это сам.
        Четыре круга, ты и я. Я долго
        ждал этого. Не заставляй меня ждать.
        """,
        """
        Сообщение от Джейсона:
        С Мистером Фего покончено!
        Теперь тобой заинтересовалась элита.
        Они гоняют на пляже ради забавы
        и больших денег. Против тебя
        выйдет лучший из них.
        Три круга по песку. Удачи!
        """,
        """
        Сообщение от Гравера:
        Остались лучшие из лучших,
        и ты один из них.
        Пять кругов, трое соперников,
        и каждый хочет занять твоё место.
        Победишь — и получишь право
        на Великую Гонку.
        """,
        """
        Сообщение от незнакомца:
        Я был там, на Великой Гонке.
        Чёрная машина, помнишь?
        Я думал, ты больше никогда
        не сядешь за руль. Я ошибался.
        Четыре круга. До Великой Гонки
        мы закончим то, что начали.
        """,
        """
        Сообщение от Джейсона:
        Вот и всё, дружище. Великая Гонка.
        Та самая гонка, где много лет назад
        для тебя всё закончилось.
        Ты победил чёрную машину,
        теперь победи всех. Шесть кругов.
        Я буду ждать тебя на финише,
        как в старые добрые времена.
        """,
    ];
}
