#!/usr/bin/env python3
"""Kill-and-continue soak: plays headless autoplay in one data folder, stops the process at random
moments and starts it again, checking after every stop that the stored save is whole, that no banked
score was lost and that the next run continued the saved board with its characters and score.

Stops are a mix of SIGKILL (nothing runs: the last periodic save must be whole) and SIGTERM (the game
must save and exit 0 with its report; the next run must restore exactly the board the report ended on).

usage: kill_and_continue.py GAME_DLL [--minutes 30] [--seed 7] [--data-dir DIR] [--sigterm-share 0.5]
"""
import argparse, json, os, random, re, signal, subprocess, sys, tempfile, time

def dump(dll, data):
    # Exit 1 is "nothing to read": a run killed before its store was made.
    run = subprocess.run(["dotnet", dll, "--dump-prefs", "--data-dir", data], capture_output=True, text=True)
    if run.returncode not in (0, 1):
        raise RuntimeError(f"--dump-prefs failed ({run.returncode}): {run.stderr}")
    prefs = json.loads(run.stdout) if run.returncode == 0 else {}
    torn = [k for k in prefs if ".corrupt" in k]
    record = json.loads(prefs["QzMergoSaveKey"]) if "QzMergoSaveKey" in prefs else None
    return prefs, record, torn

def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("dll")
    ap.add_argument("--minutes", type=float, default=30)
    ap.add_argument("--seed", type=int, default=7)
    ap.add_argument("--data-dir")
    ap.add_argument("--sigterm-share", type=float, default=0.5, help="share of the stops made with SIGTERM")
    a = ap.parse_args()
    rng = random.Random(a.seed)
    data = a.data_dir or tempfile.mkdtemp(prefix="zanyx-soak-")
    deadline = time.time() + a.minutes * 60
    kills = terms = bad_exits = early = continued = mismatched = torn_seen = lost = afresh = 0
    max_board = 0
    top = 0
    expected = None  # (characters, score) of the board saved before the last kill
    runs = 0
    while time.time() < deadline:
        runs += 1
        log = open(os.path.join(data, f"run-{runs}.log"), "w")
        proc = subprocess.Popen(["dotnet", a.dll, "--headless", "--autoplay", "--seconds", "1000000", "--seed", str(rng.randrange(1 << 30)), "--data-dir", data],
                                stdout=log, stderr=subprocess.STDOUT)
        time.sleep(rng.uniform(5, 40))
        term = rng.random() < a.sigterm_share
        proc.send_signal(signal.SIGTERM if term else signal.SIGKILL)
        try:
            code = proc.wait(timeout=60)
        except subprocess.TimeoutExpired:
            proc.kill()
            code = proc.wait()
            print(f"run {runs}: did not stop within 60 s of SIGTERM", file=sys.stderr)
        log.close()
        text = open(os.path.join(data, f"run-{runs}.log")).read()
        if term:
            terms += 1
            if code != 0:
                bad_exits += 1
                print(f"run {runs}: exit {code} after SIGTERM", file=sys.stderr)
        else:
            kills += 1
        # The bot's first step on Home decides whether the saved board comes back: only a Continue (or a run
        # that opens on the board) must restore it; a shop visit or a new game may bank it first.
        first_home = re.search(r"Autoplay on Home: (\w+)", text)
        began = re.search(r"Restored (\d+) saved characters and the score (\d+)", text)
        if first_home and first_home.group(1) != "continue" and (not began or began.start() > first_home.start()):
            afresh += 1
            began = None
            expected_skip = True
        else:
            expected_skip = False
        if expected_skip:
            pass
        elif expected is not None and expected[0] > 0 and not began:
            early += 1  # killed before the board was rebuilt; the next run must still find it
        elif expected is not None and expected[0] > 0:
            continued += 1
            got = (int(began.group(1)), int(began.group(2)))
            if got != expected:
                mismatched += 1
                print(f"run {runs}: expected board {expected}, restored {got}", file=sys.stderr)
        prefs, record, torn = dump(a.dll, data)
        torn_seen += len(torn)
        if record is None:
            print(f"run {runs}: no merge record", file=sys.stderr)
            lost += 1
            expected = None
            continue
        if record["topScore"] < top:
            lost += 1
            print(f"run {runs}: all-time sum fell from {top} to {record['topScore']}", file=sys.stderr)
        top = record["topScore"]
        board = [] if record["isClear"] else record["saveItems"]
        max_board = max(max_board, len(board))
        expected = (len(board), record["saveScore"] if board else 0)
        if term and code == 0 and board:
            # After SIGTERM the saved board is the one the run ended on, score for score.
            report = json.loads(text[text.rindex("\n{\n"):])
            if not report.get("gameOver") and report.get("onBoard", True) and report.get("score") != record["saveScore"]:
                mismatched += 1
                print(f"run {runs}: ended on the score {report.get('score')}, saved {record['saveScore']}", file=sys.stderr)
    print(json.dumps({"minutes": a.minutes, "kills": kills, "sigterms": terms, "badExitsAfterSigterm": bad_exits, "continuedBoards": continued, "startedAfreshFromHome": afresh, "killedBeforeRebuilt": early,
                      "boardMismatches": mismatched, "tornRecords": torn_seen, "lostBankedScores": lost,
                      "largestSavedBoard": max_board, "allTimeScore": top, "session": record["session"] if record else None,
                      "dataDir": data}, indent=2))
    return 1 if mismatched or torn_seen or lost or bad_exits else 0

if __name__ == "__main__":
    sys.exit(main())
